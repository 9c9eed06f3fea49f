using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;
using N = Tarvex.AllyIndicatorNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The ally indicator's look: a dark tag at the left edge of the screen with the ally's name, its
/// distance in amber and an arrow pointing off screen to the left, where the ally is coming from.
/// </summary>
public static class AllyIndicatorContent
{
    public const string Tag = "ui_ally_tag";
    public const string Arrow = "ui_ally_arrow";

    public const int TagWidth = 230;
    public const int TagHeight = 66;

    private static readonly Color Outline = new(0.07f, 0.08f, 0.07f);
    private static readonly Color Olive = new(0.24f, 0.29f, 0.2f, 0.92f);
    private static readonly Color Amber = Color.FromBytes(245, 178, 74, 255);
    private static readonly Color Ally = Color.FromBytes(120, 230, 110, 255);

    /// <summary>Registers the pictures now and hands back the builder of the window's contents.</summary>
    public static Action<GameObject> Builder(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        RegisterSprites(rt.Rendering.Sprites);
        return Build;
    }

    private static void RegisterSprites(SpriteRegistry sprites)
    {
        Add(sprites, Tag, 32, 32, c =>
        {
            c.RoundedRect(0, 0, 32, 32, 8, Outline);
            c.RoundedRect(3, 3, 26, 26, 6, Olive);
        }, (10, 10, 10, 10));
        Add(sprites, Arrow, 40, 48, c =>
        {
            // a chevron pointing left, dark rim round an amber core
            c.Polygon(Outline, new(0, 24), new(26, 0), new(40, 0), new(40, 48), new(26, 48));
            c.Polygon(Amber, new(6, 24), new(27, 4), new(36, 4), new(36, 44), new(27, 44));
            c.Polygon(Outline, new(20, 24), new(36, 12), new(36, 36));
        });
    }

    /// <summary>The indicator at the screen's top-left corner; the window sets its height by the ally's kind.</summary>
    public static void Build(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var anchor = UITools.AddChild(go, N.Anchor);
        anchor.Transform.LocalPosition = new Vector3(-Screen.Width / 2f, Screen.Height / 2f, 0f);
        var ally = UITools.AddWidget<UIWidget>(anchor, "AllyWidget", TagWidth + 44, TagHeight, 1);
        ally.Transform.LocalPosition = new Vector3(30f + (TagWidth + 44) / 2f, -500f, 0f);

        var tag = UITools.AddWidget<UISprite>(ally.GameObject, "Tag", TagWidth, TagHeight, 2);
        tag.Atlas = WindowSprites.Atlas;
        tag.SpriteName = Tag;
        tag.Type = UISpriteType.Sliced;
        tag.Transform.LocalPosition = new Vector3(22f, 0f, 0f);

        var arrow = UITools.AddWidget<UISprite>(ally.GameObject, "Arrow", 40, 48, 3);
        arrow.Atlas = WindowSprites.Atlas;
        arrow.SpriteName = Arrow;
        arrow.Transform.LocalPosition = new Vector3(-(TagWidth + 44) / 2f + 20f, 0f, 0f);

        var name = Label(ally.GameObject, "AllyName", 20, TagWidth - 20, 26, new Vector2(22f, 13f), 4);
        name.Color = Ally;
        var length = Label(ally.GameObject, "AllyLength", 24, TagWidth - 20, 28, new Vector2(22f, -14f), 4);
        length.Color = Amber;

        ally.GameObject.SetActive(false);
    }

    private static UILabel Label(GameObject parent, string name, int size, int w, int h, Vector2 pos, int depth)
    {
        var l = UITools.AddWidget<UILabel>(parent, name, w, h, depth);
        l.FontSize = size;
        l.Alignment = UITextAlignment.Center;
        l.Overflow = UILabelOverflow.ShrinkContent;
        l.Effect = UILabelEffect.Outline;
        l.EffectColor = new Color(0f, 0f, 0f, 0.9f);
        l.EffectDistance = new Vector2(1, 1);
        l.Transform.LocalPosition = new Vector3(pos, 0f);
        return l;
    }

    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
    {
        if (!sprites.Has(WindowSprites.Atlas, name)) sprites.Add(new SpriteDef(WindowSprites.Atlas, name, w, h, draw, border));
    }
}
