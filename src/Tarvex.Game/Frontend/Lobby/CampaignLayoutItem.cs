/*
 * Fills one card of the operations list from a stage's data and the player's progress. Init passes
 * the stage at its index to SetInfo, which writes the name and number, lets UpdateActive settle
 * CurStatus, and then shows either a locked cover or the boss details. SetSelect later picks
 * colours from that stored status, so it relies on SetInfo having run. OnItemClick saves the
 * chosen index and hands it to the parent window. Progress and mode live in the shared USER state
 * and are read anew on each call.
 */
using System.Globalization;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>One operation in the operations window: its name and number, boss, escort and reward, or the locked or secret cover.</summary>
public class CampaignLayoutItem : LayoutItem
{
    /// <summary>
    /// UpdateActive assigns just Active or Deactive. A row starts as Normal and stays so until
    /// UpdateActive runs in the Delta or Beo mode.
    /// </summary>
    public enum eCampaignStatus
    {
        Active = 0,
        Deactive = 1,
        Normal = 2,
        Selected = 3,
        Clear = 4,
        Next = 5,
        Last = 6,
    }

    public const string DescFormat = "OPERATION: NO.{0}";
    public const string BeoDescPrefix = "OPERATION: NO.";

    public static readonly Color NameDeactive = Color.FromBytes(150, 150, 150, 255);
    public static readonly Color DescDeactive = Color.FromBytes(110, 110, 110, 255);
    public static readonly Color DescActive = Color.FromBytes(115, 115, 70, 255);
    public static readonly Color DescSelected = Color.FromBytes(237, 194, 71, 255);

    // the design names the label so; the object's own name stays reachable through the game object
    public new UILabel? Name;
    /// <summary>
    /// LobbyCampaignKinds.AttachRow fills these from the card's nodes; one stays null when its node
    /// or component is missing, so text and colour writes test for null first.
    /// </summary>
    public UILabel? Desc;
    public UILabel? Target;
    public UILabel? Weapon;
    public UILabel? Supporter;
    public UILabel? Reward;
    public UIWidget? Active;
    public UIWidget? Select;
    public UISprite? MapImage;
    public UISprite? BossImage;
    public UILabel? BossTag;
    public UISprite? ClearMark;
    public UIWidget? Deactive;
    public UIWidget? DeactiveBody;
    public UIWidget? Secret;
    public eCampaignStatus CurStatus = eCampaignStatus.Normal;

    /// <summary>
    /// A count that doubles as the current row's index: at 3, rows 0 to 2 are clear, row 3 is
    /// current and row 4 is next.
    /// </summary>
    private static int Cleared => USER.ClearStageIndex;

    private static int Total => STAGEINFO.GetTotal();

    public bool IsClear => Index < Cleared;

    public bool IsCur => Index == Cleared;

    public bool IsNext => Index == Cleared + 1;

    /// <summary>
    /// With 10 stages this is row 9. The last row can also be the current or the next one, so
    /// callers test the combinations.
    /// </summary>
    public bool IsLast => Index >= Total - 1;

    public override void Init(Transform parent, int index)
    {
        base.Init(parent, index);
        SetInfo(STAGEINFO.GetInfo(index));
    }

    /// <summary>
    /// A null stage leaves the card and its status as they were.
    /// </summary>
    public void SetInfo(StageInfo? info)
    {
        if (info is null) return;
        var mode = USER.DATA.SelectedMode;
        if (Name != null) Name.Text = UIWindowLobbyCampaign.OperationNameOf(info);
        if (Desc != null) Desc.Text = GetDescInfo(info);
        // Must come before the branches below, which act on the status it stores.
        UpdateActive();

        if (CurStatus == eCampaignStatus.Deactive)
        {
            SetColours(NameDeactive, DescDeactive);
            if (mode == eModeType.Beo)
            {
                Show(DeactiveBody, true);
                Show(Secret, false);
            }
            else if (mode == eModeType.Delta)
            {
                // The two covers exclude each other. With 10 stages and 8 cleared, row 9 is both
                // next and last, so it gets the secret cover and not the ordinary one.
                Show(DeactiveBody, IsNext && !IsLast);
                Show(Secret, !IsClear && IsLast);
            }
            return;
        }
        // Still Normal here when the selected mode is neither Delta nor Beo; such a card gets its
        // name and description only.
        if (CurStatus != eCampaignStatus.Active) return;

        SetColours(Color.White, DescActive);
        var boss = mode switch
        {
            eModeType.Delta => CHARINFO.GetInfo(info.BossIndex, false),
            eModeType.Beo => CHARINFO.GetInfo(info.BeoModeBossIndex),
            _ => null,
        };
        if (boss is not null)
        {
            // Cleared operations show their map and boss pictures in grey.
            float grey = IsClear ? 1f : 0f;
            Util.SetGrayScale(MapImage, grey);
            Util.SetGrayScale(BossImage, grey);
            if (MapImage != null) MapImage.SpriteName = info.MapImg;
            if (BossImage != null)
            {
                // The picture is named before the fitting, which measures the sprite it finds.
                BossImage.SpriteName = LobbyCampaignNodes.BossPicturePrefix + boss.StringIndex;
                FitPixelPerfect(BossImage, LobbyCampaignNodes.BossBoxWidth, LobbyCampaignNodes.BossBoxHeight);
            }
            if (BossTag != null)
            {
                BossTag.Text = GetTag(info.BossTag);
                BossTag.Color = info.BossTag ? StaticColor.BossTag : Color.White;
            }
            if (Target != null) Target.Text = UIWindowLobbyCampaign.BossNameOf(boss);
            if (Weapon != null) Weapon.Text = STRING.GET(boss.WeaponName, "{0}");
            if (Supporter != null) Supporter.Text = UIWindowLobbyCampaign.SupporterOf(SupporterUnits(info));
            if (Reward != null) Reward.Text = UIWindowLobbyCampaign.RewardOf(STAGEINFO.GetRewardBay(info));
        }
        Show(ClearMark, IsClear);
    }

    /// <summary>Active for playable and cleared rows; the preview row and the secret last row of the main campaign are locked.</summary>
    public void UpdateActive()
    {
        // In Delta with 3 of 10 cleared, rows 0 to 3 are active while rows 4 and 9 are not. The
        // last row turns active only once Cleared exceeds its index, so it stays locked even while
        // current. Beo locks just the row after the current one. Another mode leaves the status
        // unchanged.
        int c = Cleared;
        int t = Total;
        switch (USER.DATA.SelectedMode)
        {
            case eModeType.Delta:
                CurStatus = Index < c || (Index != c + 1 && Index < t - 1) ? eCampaignStatus.Active : eCampaignStatus.Deactive;
                break;
            case eModeType.Beo:
                CurStatus = Index != c + 1 ? eCampaignStatus.Active : eCampaignStatus.Deactive;
                break;
        }
        Show(Active, CurStatus == eCampaignStatus.Active);
        Show(Deactive, CurStatus == eCampaignStatus.Deactive);
    }

    public string GetDescInfo(StageInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        // Rows count from 0 and the printed number from 1, so row 4 reads NO.5. In Delta the last
        // row reads NO.XX, whether cleared or not; Beo prints its number.
        string number = (Index + 1).ToString(CultureInfo.InvariantCulture);
        return USER.DATA.SelectedMode switch
        {
            eModeType.Beo => BeoDescPrefix + number,
            eModeType.Delta => STRING.Format(DescFormat, IsLast ? "XX" : number),
            _ => "",
        };
    }

    public string GetTag(bool boss)
    {
        string key = USER.DATA.SelectedMode switch
        {
            eModeType.Delta => boss ? "text_ui_boss_tag_boss" : "text_ui_boss_tag_elite",
            eModeType.Beo => boss ? "text_ui_boss_tag_hero" : "text_ui_boss_tag_elite",
            _ => "",
        };
        return STRING.GET(key, "{0}");
    }

    /// <summary>The escort's names, one a line; the selected mode may swap a unit at random for its replacement.</summary>
    public string GetSupporter(StageInfo info) => string.Join("\n", SupporterUnits(info).Select(u => STRING.GET(u.Name, "{0}")));

    private static List<CharInfo> SupporterUnits(StageInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var list = new List<CharInfo>();
        foreach (int index in info.SupportUnitArray)
        {
            string id = STAGEENEMYCHANGEDATA.GetEnemyIndex(CHARINFO.GetSTRIndex(index));
            // A unit whose id has no character data is left out, so the list can be shorter than
            // the stage's array.
            if (CHARINFO.GetInfo(id) is { } unit) list.Add(unit);
        }
        return list;
    }

    public void SetSelect(bool selected)
    {
        // The last row can be selected while current even though Delta keeps it locked;
        // deselecting it then restores the locked colours.
        if (CurStatus != eCampaignStatus.Active && !(IsLast && IsCur)) return;
        Show(Select, selected);
        if (selected) SetColours(Color.White, DescSelected);
        else if (CurStatus == eCampaignStatus.Deactive) SetColours(NameDeactive, DescDeactive);
        else if (CurStatus == eCampaignStatus.Active) SetColours(Color.White, DescActive);
    }

    public override void OnItemClick()
    {
        // A tap on the row already chosen, or on one beyond the current operation, changes and
        // saves nothing.
        if (Index == USER.SelectedCampaignIndex || Index > Cleared) return;
        USER.SelectedCampaignIndex = Index;
        USER.SAVE();
        var window = GetComponentInParent<UIWindowLobbyCampaign>();
        if (window != null) window.SelectedIndex = Index;
    }

    private void SetColours(Color name, Color desc)
    {
        if (Name != null) Name.Color = name;
        if (Desc != null) Desc.Color = desc;
    }

    private static void Show(UIWidget? w, bool show)
    {
        if (w != null) w.GameObject.SetActive(show);
    }

    // pixel-perfect, and shrunk to the card's picture box when the picture is larger
    private static void FitPixelPerfect(UISprite sprite, int boxWidth, int boxHeight)
    {
        if (!sprite.HasSprite) return;
        sprite.MakePixelPerfect();
        if (sprite.Width <= boxWidth && sprite.Height <= boxHeight) return;
        // The smaller ratio keeps the proportions: a 400 by 200 picture in a 200 by 150 box gives
        // 0.5 and becomes 200 by 100. The lower bounds of 1 prevent a division by zero and a size
        // of zero.
        float k = MathF.Min(boxWidth / (float)Math.Max(1, sprite.Width), boxHeight / (float)Math.Max(1, sprite.Height));
        sprite.Width = Math.Max(1, (int)MathF.Round(sprite.Width * k));
        sprite.Height = Math.Max(1, (int)MathF.Round(sprite.Height * k));
    }
}
