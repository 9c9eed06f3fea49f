using Tarvex.Engine.Ui;
using N = Tarvex.ScenarioWindowNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The dialogue window "UI/Window/UIWindowScenario" for the 1280 × 720 design screen: backdrops, the
/// portraits over the text frame with its name plate, the touch area, the skip control and the black
/// curtain with its narration. The story puts the window's behaviour on it through <c>attach</c>.
/// </summary>
public static class ScenarioWindowContent
{
    /// <summary>Over the battle's bars and windows, under the shared message window (the unlock message shows over it).</summary>
    public const int Depth = 90;

    /// <summary>The page font: the English tables' pages were wrapped at it.</summary>
    public const int TextFontSize = 30;
    public const int NameFontSize = 28;
    public const int NarrationFontSize = 40;

    /// <summary>Characters the typewriter reveals a second.</summary>
    public const int TypeSpeed = 40;

    public const string SkipCaption = "SKIP";

    /// <summary>The window's own fixed texts, for font baking.</summary>
    public static IEnumerable<string> Texts => [SkipCaption];

    private static readonly Color Ink = new(0.07f, 0.08f, 0.07f);

    public static void Register(EngineRuntime rt, Action<eUIWindowType, GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        ScenarioSprites.Register(rt.Rendering.Sprites);
        WindowContent.RegisterWindow(rt, eUIWindowType.UIWindowScenario, Depth, Build, attach);
    }

    private static UISprite Pic(GameObject parent, string name, string sprite, int w, int h, Vector2 pos, int depth)
        => WindowContent.Sprite(parent, N.Atlas, name, sprite, w, h, pos, depth);

    private static void Build(GameObject go)
    {
        var lobby = Pic(go, N.LobbyBG, ScenarioSprites.HQ, Screen.Width, Screen.Height, Vector2.Zero, 0);
        lobby.GameObject.SetActive(false);
        // the battle stays in sight; only the lower part darkens behind the text
        var game = Pic(go, N.GameBG, N.GameBGSprite, Screen.Width, Screen.Height, Vector2.Zero, 0);
        game.GameObject.SetActive(false);

        var touch = UITools.AddWidget<UIWidget>(go, N.TouchArea, Screen.Width, Screen.Height, 1);
        UITools.AddCollider(touch.GameObject);

        var disable = UITools.AddWidget<UIWidget>(go, N.Disable, Screen.Width, Screen.Height, 2);
        // letterbox bars while no one speaks
        Pic(disable.GameObject, "Top", N.DisableSprite, Screen.Width, 70, new Vector2(0f, 325f), 2);
        Pic(disable.GameObject, "Bottom", N.DisableSprite, Screen.Width, 70, new Vector2(0f, -325f), 2);
        disable.GameObject.SetActive(false);

        var main = UITools.AddWidget<UIWidget>(go, N.Main, Screen.Width, Screen.Height, 3);
        var portraits = UITools.AddChild(main.GameObject, "Portraits");
        portraits.Transform.LocalPosition = new Vector3(-Screen.Width / 2f, Screen.Height / 2f, 0f);
        foreach (var side in new[] { "LImage", "RImage" })
        {
            var p = Pic(portraits, side, "", ScenarioPortraits.Width, ScenarioPortraits.Height, Vector2.Zero, 4);
            p.Pivot = UIPivot.Top;
        }

        var frame = Pic(main.GameObject, "TextBG", N.FrameSprite, 1240, 200, new Vector2(0f, -250f), 10);
        frame.Type = UISpriteType.Sliced;
        var plate = Pic(frame.GameObject, "NamePlate", N.PlateSprite, 340, 52, new Vector2(-440f, 110f), 11);
        plate.Type = UISpriteType.Sliced;
        var name = WindowContent.Label(plate.GameObject, "Name", NameFontSize, 310, 44, new Vector2(6f, 0f), 12);
        name.Alignment = UITextAlignment.Center;
        name.Overflow = UILabelOverflow.ShrinkContent;
        name.Effect = UILabelEffect.Outline;
        name.EffectColor = Ink;
        var text = WindowContent.Label(frame.GameObject, "Text", TextFontSize, 1160, 150, new Vector2(-580f, 66f), 12);
        text.Pivot = UIPivot.TopLeft;
        text.Alignment = UITextAlignment.Left;
        text.Overflow = UILabelOverflow.ClampContent;
        text.SpacingY = 8;
        var typer = text.GameObject.AddComponent<TypewriterEffect>();
        typer.CharsPerSecond = TypeSpeed;
        main.GameObject.SetActive(false);

        var curtain = Pic(go, N.Fade, N.CurtainSprite, Screen.Width, Screen.Height, Vector2.Zero, 20);
        var narration = WindowContent.Label(curtain.GameObject, "TextFade", NarrationFontSize, 1100, 400, Vector2.Zero, 21);
        narration.Alignment = UITextAlignment.Center;
        narration.Overflow = UILabelOverflow.ShrinkContent;
        narration.SpacingY = 14;
        curtain.GameObject.SetActive(false);

        // below the top bar's pause button
        var skip = Pic(go, N.Skip, N.SkipSprite, 170, 60, new Vector2(530f, 240f), 30);
        UITools.AddCollider(skip.GameObject);
        var button = skip.GameObject.AddComponent<UIButton>();
        button.HoverColor = new Color(1f, 0.95f, 0.85f);
        button.PressedColor = new Color(0.75f, 0.72f, 0.66f);
        var caption = WindowContent.Label(skip.GameObject, "Label", 26, 100, 40, new Vector2(-24f, 0f), 31);
        caption.Alignment = UITextAlignment.Center;
        caption.Text = SkipCaption;
        skip.GameObject.SetActive(false);
    }
}
