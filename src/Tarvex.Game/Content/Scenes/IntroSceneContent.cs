/*
 * Builds the title screen's node tree and registers it as a template under N.Path. Register hands
 * Build to SceneKit.Register, which defines the shared pictures before it stores the builder.
 * Build takes the panel from SceneKit.Root, hangs the nodes on it and ends with SceneKit.Finish,
 * which sets the layer over the whole tree, so new nodes must be added before that call.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.IntroSceneNodes;

namespace Tarvex.Content.Scenes;

/// <summary>
/// The title's layout "Scene/Intro": the dusk battlefield, the game's name on its plate, the loading
/// caption, the start button (hidden until the version check ends), embers and the black cover.
/// </summary>
public static class IntroSceneContent
{
    public const string Name = "타르벡스";
    public const string LatinName = "TARVEX";
    public const string Tagline = "TASK FORCE · 특수 임무 부대";
    public const string StartCaption = "START";

    /// <summary>
    /// Lists by hand the constants that Build puts in its labels; a new caption has to be added
    /// here too.
    /// </summary>
    public static IEnumerable<string> Texts => [Name, LatinName, Tagline, StartCaption];

    public static void Register(EngineRuntime rt) => SceneKit.Register(rt, N.Path, Build);

    private static GameObject Build()
    {
        var root = SceneKit.Root("IntroRoot", 0, out var panel);
        SceneKit.Backdrop(panel, N.Backdrop);
        SceneKit.Particles(panel, "Particles", 14, 1);

        var plate = SceneKit.Sprite(panel, "Logo", N.Logo, 780, 250, new Vector2(0f, 150f), 2);
        plate.Type = UISpriteType.Sliced;
        // Placed relative to the plate: the plate's y of 150 plus 28 puts the name at 178 on the
        // panel.
        var name = SceneKit.Label(plate.GameObject, "Name", 104, 700, 130, new Vector2(0f, 28f), 3);
        name.Text = Name;
        name.Effect = UILabelEffect.Outline;
        name.EffectColor = new Color(0.07f, 0.08f, 0.07f);
        name.EffectDistance = new Vector2(3, 3);
        var latin = SceneKit.Label(plate.GameObject, "Latin", 46, 600, 60, new Vector2(0f, -62f), 3);
        latin.Text = LatinName;
        latin.SpacingX = 18;
        latin.Color = Color.FromBytes(245, 178, 74, 255);
        var tagline = SceneKit.Label(panel, "Tagline", 26, 700, 40, new Vector2(0f, -2f), 3);
        tagline.Text = Tagline;
        tagline.Color = new Color(1f, 0.93f, 0.8f);

        var text = SceneKit.Label(panel, "Text", 34, 600, 50, new Vector2(0f, -230f), 4);
        text.Alignment = UITextAlignment.Left;
        text.Pivot = UIPivot.Left;
        // Set after the pivot so that this position is the one that stays; SceneKit.Label had
        // centred the text.
        text.Transform.LocalPosition = new Vector3(-80f, -230f, 0f);
        text.GameObject.SetActive(false);

        var start = SceneKit.Sprite(panel, "StartBtn", N.Button, 340, 96, new Vector2(0f, -230f), 5);
        start.Type = UISpriteType.Sliced;
        UITools.AddCollider(start.GameObject);
        var button = start.GameObject.AddComponent<UIButton>();
        button.HoverColor = new Color(1f, 0.95f, 0.85f);
        button.PressedColor = new Color(0.75f, 0.72f, 0.66f);
        var caption = SceneKit.Label(start.GameObject, "Label", 44, 300, 70, Vector2.Zero, 6);
        caption.Text = StartCaption;
        caption.SpacingX = 6;
        caption.Effect = UILabelEffect.Outline;
        caption.EffectColor = new Color(0.25f, 0.15f, 0.05f);
        var pulse = start.GameObject.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.05f, 1.05f, 1f);
        pulse.Duration = 0.9f;
        pulse.Style = UITweenStyle.PingPong;
        // Starts off, as does "Text", which sits at the same height.
        start.GameObject.SetActive(false);

        var fade = SceneKit.Cover(panel, "Fade", 50, opaque: false);
        // Both inactive and at alpha 0, so a fade must switch the object on and raise its alpha.
        fade.GameObject.SetActive(false);
        return SceneKit.Finish(root);
    }
}
