/*
 * Builds and fills one popup that serves both the achievement list and the leaderboard list. Build
 * creates the whole widget tree once and leaves it inactive; ShowAchievements and ShowLeaderboards
 * then turn their data into coloured text lines, hand them to Fill and call Show. Fill throws away
 * the previous row labels and lays out new ones in up to three columns, so the two lists can
 * follow each other on the same instance.
 */
using System.Globalization;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The games service's own screen on a desktop: a popup listing the achievements or the leaderboards,
/// over every game window, closed with its button (or the back key, like any popup).
/// </summary>
public sealed class SocialOverlay : UIWindow
{
    public const int Depth = 200;
    public const int RowsPerColumn = 10;
    public const int MaxColumns = 3;

    /// <summary>
    /// Colour markup placed in front of a label's text; each use must be closed with [-], or the
    /// colour would run on into the rest of the line.
    /// </summary>
    private const string DoneColor = "[7CFC7C]";
    private const string OpenColor = "[F5B24A]";
    private const int FrameWidth = 1100;
    private const int FrameHeight = 620;

    public UILabel? Title;
    public UIButton? CloseBtn;
    [NonSerializedCopy] public List<UILabel> Rows = new();

    /// <summary>
    /// Parent of the row labels, set by Build; while it is null, Fill sets the title and empties
    /// Rows but makes no labels.
    /// </summary>
    private GameObject? _rowsRoot;

    /// <summary>The texts of the shown rows, in order.</summary>
    public IReadOnlyList<string> RowTexts => Rows.Select(r => r.Text).ToList();

    /// <summary>Makes the overlay (inactive) under the window root's UI camera, or under a root of its own when there is none.</summary>
    internal static SocialOverlay Build()
    {
        GameObject parent;
        var cam = Util.UICam;
        if (cam != null) parent = cam.GameObject;
        else
        {
            var root = UIRoot.Create("SocialOverlayRoot", UIRoot.DefaultLayer, cameraDepth: 40f);
            var camT = root.Transform.Find("Camera")!;
            // This extra camera draws over what is already on screen, so it must not clear the
            // picture first.
            camT.GameObject.GetComponent<Camera>()!.ClearColor = false;
            parent = camT.GameObject;
        }

        var go = UITools.AddChild(parent, "SocialOverlay");
        var panel = go.AddComponent<UIPanel>();
        panel.Depth = Depth;
        var w = go.AddComponent<UIWidget>();
        w.Width = Screen.Width;
        w.Height = Screen.Height;
        var overlay = go.AddComponent<SocialOverlay>();
        overlay.IsPopup = true;
        overlay.UsedScene = eScene.All;

        // The sheet takes the screen size once, at build time. Its collider gives it a hit area of
        // its own around the frame.
        var dim = UITools.AddWidget<UIColorRect>(go, "Dim", Screen.Width, Screen.Height, 0);
        dim.Color = new Color(0f, 0f, 0f, 0.7f);
        UITools.AddCollider(dim.GameObject);
        var frame = UITools.AddWidget<UIColorRect>(go, "Frame", FrameWidth, FrameHeight, 1);
        frame.Color = new Color(0.16f, 0.19f, 0.23f);
        frame.BottomColor = new Color(0.10f, 0.12f, 0.15f);
        frame.CornerRadius = 18;
        UITools.AddCollider(frame.GameObject);

        overlay.Title = Label(go, "Title", 34, FrameWidth - 80, 50, new Vector2(0, 262), 3);
        overlay.Title.Alignment = UITextAlignment.Center;
        overlay._rowsRoot = UITools.AddChild(go, "Rows");

        var btnBg = UITools.AddWidget<UIColorRect>(go, "CloseBtn", 240, 64, 3);
        btnBg.Color = new Color(0.96f, 0.70f, 0.29f);
        btnBg.CornerRadius = 12;
        btnBg.Transform.LocalPosition = new Vector3(0, -255, 0);
        UITools.AddCollider(btnBg.GameObject);
        var btnLabel = Label(btnBg.GameObject, "Label", 28, 220, 50, Vector2.Zero, 4);
        btnLabel.Alignment = UITextAlignment.Center;
        btnLabel.Text = "Close";
        overlay.CloseBtn = btnBg.GameObject.AddComponent<UIButton>();
        overlay.CloseBtn.OnClick += overlay.Close;

        // Stays hidden until a list has been filled in and Show is called.
        go.SetActive(false);
        overlay.Init();
        return overlay;
    }

    /// <summary>Lists the achievements with their state and opens the overlay.</summary>
    public void ShowAchievements(IReadOnlyList<SocialAchievement> achievements)
    {
        ArgumentNullException.ThrowIfNull(achievements);
        int done = achievements.Count(a => a.Completed);
        // The Completed flag picks the colour and wording, not the percentage. An open achievement
        // at 42.4 percent ends in "42%" in the open colour.
        var rows = achievements.Select(a => Describe(a.Id) + "  " + (a.Completed
            ? DoneColor + "done[-]"
            : OpenColor + a.PercentCompleted.ToString("0", CultureInfo.InvariantCulture) + "%[-]")).ToList();
        Fill($"Achievements  {done} / {achievements.Count}", rows.Count == 0 ? ["No achievements yet"] : rows);
        Show();
    }

    /// <summary>Lists the boards with the player's best score and opens the overlay.</summary>
    public void ShowLeaderboards(IReadOnlyList<(string Title, SocialScore? Score)> boards)
    {
        ArgumentNullException.ThrowIfNull(boards);
        // A score of 12345 at rank 1 reads "12,345" in the done colour, followed by the player's
        // name and "#1"; the invariant culture keeps the comma on every system.
        var rows = boards.Select(b => b.Title + ":  " + (b.Score is null
            ? OpenColor + "no score yet[-]"
            : DoneColor + b.Score.Value.ToString("N0", CultureInfo.InvariantCulture) + "[-]  (" + b.Score.PlayerName + ", #" + b.Score.Rank.ToString(CultureInfo.InvariantCulture) + ")")).ToList();
        Fill("Leaderboards", rows);
        Show();
    }

    /// <summary>
    /// Replaces the title and all rows. The list is emptied along with the labels, so RowTexts
    /// reports only the current content.
    /// </summary>
    private void Fill(string title, List<string> rows)
    {
        if (Title != null) Title.Text = title;
        foreach (var r in Rows)
            if (r != null) Destroy(r.GameObject);
        Rows.Clear();
        if (_rowsRoot == null) return;

        int capacity = RowsPerColumn * MaxColumns;
        if (rows.Count > capacity)
        {
            // The last of the 30 places goes to the summary line, so it counts from the 30th entry
            // on: 35 rows show 29 and then "... and 6 more".
            int rest = rows.Count - (capacity - 1);
            rows = [.. rows.Take(capacity - 1), "... and " + rest.ToString(CultureInfo.InvariantCulture) + " more"];
        }
        // Rounds up to whole columns: 10 rows need 1, 11 need 2. No rows would give 0, which the
        // clamp lifts to 1 so the division below works.
        int columns = Math.Clamp((rows.Count + RowsPerColumn - 1) / RowsPerColumn, 1, MaxColumns);
        int columnWidth = (FrameWidth - 60) / columns;
        for (int i = 0; i < rows.Count; i++)
        {
            int col = i / RowsPerColumn, line = i % RowsPerColumn;
            // Centre of the column, measured from the middle of the frame. With two columns of 520
            // the centres are -260 and 260. Lines go down from y 200 in steps of 40, so the tenth
            // is at -160, above the close button at -255.
            float x = -(FrameWidth - 60) / 2f + columnWidth * (col + 0.5f);
            var label = Label(_rowsRoot, "Row" + i.ToString(CultureInfo.InvariantCulture), columns == 1 ? 28 : 22, columnWidth - 20, 36, new Vector2(x, 200 - 40 * line), 3);
            label.Alignment = columns == 1 ? UITextAlignment.Center : UITextAlignment.Left;
            label.Text = rows[i];
            Rows.Add(label);
        }
    }

    // A readable name from the achievement table; the id itself for one the table does not know.
    private static string Describe(string id)
    {
        var row = ACHIEVEMENTSINFO.GetInfoByGPGSID(id);
        if (row is null) return id;
        // For a level achievement the row's value names what is raised, while the level shown
        // comes from PlayerMaxLV. A type without wording here falls back to the id.
        return row.AchievementsType switch
        {
            eAchievementsType.StageClear => "Clear operation " + row.Value,
            eAchievementsType.LevelUp => "Raise " + row.Value + " to level " + GlobalType.PlayerMaxLV.ToString(CultureInfo.InvariantCulture),
            eAchievementsType.GetMedal => "Win the " + row.Value + " medal",
            _ => id,
        };
    }

    /// <summary>
    /// Shared label style. Text too long for the w by h box is shrunk to fit, which keeps long
    /// names inside their column. Depth must exceed that of the background: the frame has 1, text
    /// on it 3, and the button caption 4 over its button's 3.
    /// </summary>
    private static UILabel Label(GameObject parent, string name, int size, int w, int h, Vector2 pos, int depth)
    {
        var l = UITools.AddWidget<UILabel>(parent, name, w, h, depth);
        l.FontSize = size;
        l.Overflow = UILabelOverflow.ShrinkContent;
        l.Effect = UILabelEffect.Shadow;
        l.EffectColor = new Color(0f, 0f, 0f, 0.8f);
        l.EffectDistance = new Vector2(2, 2);
        l.Transform.LocalPosition = new Vector3(pos, 0f);
        return l;
    }
}
