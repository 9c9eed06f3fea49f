using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;
using N = Tarvex.CardBeltNodes;

namespace Tarvex.Content.Windows;

/// <summary>
/// The card belt's window template: a backing bar at the top centre under the boss's bars, where it
/// hides none of the ground fight, the clipped view the cards slide in, and the card and card-flash
/// templates the belt copies (kept inactive under the window).
/// </summary>
public static class CardBeltContent
{
    /// <summary>The belt is drawn a little smaller than its slots' units; a card stays a thumb's width.</summary>
    public const float Scale = 0.85f;

    /// <summary>Where the view's top-left corner sits on the design screen (centre origin, y up).</summary>
    public static readonly Vector2 ViewCorner = new(-N.ViewWidth * Scale / 2f, 246f);

    // a card's parts, from its top-left corner (the card's pivot)
    private static readonly Vector2 IconAt = new(N.CardWidth / 2f, -49f);
    private static readonly Vector2 LabelAt = new(N.CardWidth / 2f, -109f);
    private static readonly Vector2 LinkAt = new(N.CardWidth - 14f, -14f);
    private static readonly Vector2 LineAt = new(0f, -20f);
    private static readonly Vector2 Centre = new(N.CardWidth / 2f, -N.CardHeight / 2f);

    /// <summary>Flashes draw over every card.</summary>
    public const int FlashDepth = 1000;

    /// <summary>Registers the belt's pictures now and gives the step that lays out its window.</summary>
    public static Action<GameObject> Builder(SpriteRegistry sprites)
    {
        CardSprites.Register(sprites);
        return Build;
    }

    public static void Build(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var bg = WindowContent.Sprite(go, "BG", CardSprites.Belt, (int)((N.ViewWidth + 16) * Scale), (int)((N.ViewHeight + 8) * Scale),
            new Vector2(0f, ViewCorner.Y - N.ViewHeight * Scale / 2f), 1);
        bg.Type = UISpriteType.Sliced;

        var clip = UITools.AddPanel(go, N.ClipPanel, 2);
        clip.SortingLayerName = nameof(eSortingLayerType.UI);
        clip.Clipping = UIClipping.HardClip;
        clip.BaseClipRegion = new Vector4(N.ViewWidth / 2f, -N.ViewHeight / 2f, N.ViewWidth, N.ViewHeight);
        clip.Transform.LocalPosition = new Vector3(ViewCorner, 0f);
        clip.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        UITools.AddChild(clip.GameObject, "Node");
        UITools.AddChild(clip.GameObject, "EffectNode");

        BuildCard(go);
        BuildFlash(go);
    }

    private static void BuildCard(GameObject parent)
    {
        var frame = WindowContent.Sprite(parent, N.SkillItem, CardSprites.FrameGray, N.CardWidth, N.CardHeight, Vector2.Zero, 1);
        frame.Pivot = UIPivot.TopLeft;
        UITools.AddCollider(frame.GameObject);
        var card = frame.GameObject;
        Parts(card, IconAt, LabelAt, LinkAt, 2);
        var line = WindowContent.Sprite(card, N.LinkLine, CardSprites.LinkLine, 28, 12, LineAt, 5);
        line.GameObject.SetActive(false);
        var blink = WindowContent.Sprite(card, N.Blink, CardSprites.Blink, N.CardWidth, N.CardHeight, Vector2.Zero, 8);
        blink.Pivot = UIPivot.TopLeft;
        blink.GameObject.SetActive(false);
        card.SetActive(false);
    }

    private static void BuildFlash(GameObject parent)
    {
        var frame = WindowContent.Sprite(parent, N.CardFlash, CardSprites.FrameGray, N.CardWidth, N.CardHeight, Vector2.Zero, FlashDepth);
        var flash = frame.GameObject;
        Parts(flash, IconAt - Centre, LabelAt - Centre, LinkAt - Centre, FlashDepth + 1);
        var blink = WindowContent.Sprite(flash, N.Blink, CardSprites.Blink, N.CardWidth, N.CardHeight, Vector2.Zero, FlashDepth + 5);
        blink.Alpha = 0f;
        flash.SetActive(false);
    }

    private static void Parts(GameObject card, Vector2 icon, Vector2 label, Vector2 link, int depth)
    {
        WindowContent.Sprite(card, N.Icon, CardSprites.RoundsIcon, CardSprites.IconWidth, CardSprites.IconHeight, icon, depth);
        var caption = WindowContent.Label(card, N.Label, 17, N.CardWidth - 10, 28, label, depth + 2);
        caption.Alignment = UITextAlignment.Center;
        caption.Overflow = UILabelOverflow.ShrinkContent;
        caption.Effect = UILabelEffect.Outline;
        caption.EffectColor = StaticColor.SkillLabelColor_Gray;
        caption.EffectDistance = new Vector2(2, 2);
        var mark = WindowContent.Sprite(card, N.LinkSprite, CardSprites.LinkMark, 28, 28, link, depth + 3);
        mark.GameObject.SetActive(false);
    }
}
