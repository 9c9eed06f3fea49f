/*
 * Publishes the effect art to the engine in two steps: Register first adds every sprite and builds
 * the clips, then registers a factory for each template path. When a factory is called, Build
 * assembles the bare object with its renderers and children, and the caller's attach step then
 * adds the game component. The sprites have to come first because Build looks up UI sprites by
 * name to size its widgets. All the animated templates share one clip dictionary.
 */
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex.Content.Effects;

/// <summary>
/// Registers the effects' sprites and flip-books and their object templates by the names the game
/// spawns. Whoever registers gives the step that puts each kind's component on its template.
/// </summary>
public static class EffectContent
{
    /// <summary>
    /// Still sprites and flip-book frames share this atlas, so their names must not clash; the
    /// frame suffix keeps "NONE" and "NONE_00" apart.
    /// </summary>
    public const string WorldAtlas = "SpriteCollections/Effect";
    public const string UIAtlas = "EffectUIAtlas";

    /// <summary>Every template path registered here.</summary>
    public static readonly string[] Templates =
    [
        "Prefab_AnimEffect", "Prefab_MoveSprite", "Prefab_CurveSprite", "Prefab_Bullet", "Prefab_FallingMoneyEffect",
        "Prefab_TextDelay", "Prefab_TextOutlineDelay", "Prefab_StampSpriteEffect", "Prefab_DropMoneyEffect",
        "Effect/AimEffect", "Effect/TextStampEffect", "Effect/UITextStampEffect", "Effect/UIBGTextStampEffect", "Effect/UITextDelayEffect",
        "Prefab/EffectPool", "Prefab/EffectManager",
    ];

    /// <param name="attach">Puts the kind's component on the template of a path.</param>
    public static void Register(EngineRuntime rt, Action<string, GameObject> attach)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(attach);
        var sprites = rt.Rendering.Sprites;
        foreach (var s in EffectCatalog.WorldSprites) sprites.Add(new SpriteDef(WorldAtlas, s.Name, s.Width, s.Height, s.Draw));
        foreach (var s in EffectCatalog.UISprites)
            sprites.Add(new SpriteDef(UIAtlas, s.Name, s.Width, s.Height, s.Draw, s.Name == "banner_bg" ? (4, 4, 4, 4) : default));
        // Keys are clip names compared exactly, case included; a repeated name would replace the
        // earlier clip.
        var clips = new Dictionary<string, SpriteAnimClip>(StringComparer.Ordinal);
        foreach (var a in EffectCatalog.Anims)
        {
            var art = a;
            var frames = new SpriteDef[art.Frames];
            for (int i = 0; i < art.Frames; i++)
            {
                // The drawing delegate needs its own copy: a for loop has one i for all its
                // passes, so a delegate run after the loop would see i equal to the frame count.
                int f = i;
                frames[i] = new SpriteDef(WorldAtlas, FrameName(art.Name, f), art.Size, art.Size, c => EffectDraw.Frame(c, art, f));
                sprites.Add(frames[i]);
            }
            clips[art.Name] = new SpriteAnimClip(art.Name, frames, art.Fps, art.Loop);
        }
        foreach (var path in Templates)
        {
            string p = path;
            rt.Resources.RegisterTemplate(p, () =>
            {
                // Build runs before attach, so the component being attached can already find the
                // renderers and children.
                var go = Build(p, clips);
                attach(p, go);
                return go;
            });
        }
    }

    /// <summary>
    /// Pads to two digits with the invariant culture: clip "AR_1" and frame 0 give "AR_1_00".
    /// </summary>
    public static string FrameName(string clip, int frame) => clip + "_" + frame.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A path without a case, such as "Prefab/EffectPool", yields an empty named object that only
    /// attach fills.
    /// </summary>
    private static GameObject Build(string path, Dictionary<string, SpriteAnimClip> clips)
    {
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and the whole path
        // becomes the name.
        var go = new GameObject(path[(path.LastIndexOf('/') + 1)..]);
        switch (path)
        {
            case "Prefab_AnimEffect":
                go.AddComponent<SpriteRenderer>();
                go.AddComponent<SpriteAnimator>().Library = clips;
                break;
            case "Prefab_MoveSprite" or "Prefab_CurveSprite":
                go.AddComponent<SpriteRenderer>();
                break;
            case "Prefab_Bullet":
                go.AddComponent<SpriteRenderer>();
                var tracer = new GameObject("tracer").AddComponent<SpriteRenderer>();
                tracer.Transform.SetParent(go.Transform, false);
                // With the pivot at its right middle, the tracer extends to the left from the
                // bullet's position.
                tracer.Pivot = new Vector2(1f, 0.5f);
                tracer.SortingOrder = -1;
                break;
            case "Prefab_FallingMoneyEffect":
                var coin = new GameObject("MoneySprite");
                coin.AddComponent<SpriteRenderer>();
                coin.Transform.SetParent(go.Transform, false);
                // The coin child starts inactive and stays hidden until something activates it.
                coin.SetActive(false);
                break;
            case "Prefab_TextDelay" or "Prefab_TextOutlineDelay" or "Effect/TextStampEffect":
                var text = go.AddComponent<TextRenderer>();
                // The only difference between these text templates: plain "Prefab_TextDelay" has
                // no outline.
                text.OutlineWidth = path == "Prefab_TextDelay" ? 0f : 1f;
                break;
            case "Prefab_StampSpriteEffect" or "Prefab_DropMoneyEffect":
                UISpriteOf(go, "money_x1");
                break;
            case "Effect/AimEffect":
                var ring = new GameObject("ring").AddComponent<SpriteRenderer>();
                ring.Transform.SetParent(go.Transform, false);
                ring.SetSprite(WorldAtlas, "aim_ring");
                break;
            case "Effect/UITextStampEffect" or "Effect/UITextDelayEffect":
                LabelOf(go);
                break;
            case "Effect/UIBGTextStampEffect":
                var bg = new GameObject("BG");
                bg.Transform.SetParent(go.Transform, false);
                var sprite = UISpriteOf(bg, "banner_bg");
                // Slicing uses the 4 pixel border given in Register, which keeps the 3 pixel grey
                // edges from stretching with the banner.
                sprite.Type = UISpriteType.Sliced;
                // Must follow UISpriteOf, which has just set the sprite's own size of 64 by 32.
                sprite.Width = 1280;
                sprite.Height = 90;
                var label = new GameObject("Label");
                label.Transform.SetParent(go.Transform, false);
                // Depth 1 puts the label in front of the banner.
                LabelOf(label).Depth = 1;
                break;
        }
        return go;
    }

    private static UISprite UISpriteOf(GameObject go, string name)
    {
        var sprite = go.AddComponent<UISprite>();
        sprite.Atlas = UIAtlas;
        sprite.SpriteName = name;
        // Takes the widget's size from the registered sprite; if none is found, the widget keeps
        // its default size.
        var def = EngineRuntime.Current.Rendering.Sprites.Find(UIAtlas, name);
        if (def is not null)
        {
            sprite.Width = def.Width;
            sprite.Height = def.Height;
        }
        return sprite;
    }

    private static UILabel LabelOf(GameObject go)
    {
        var label = go.AddComponent<UILabel>();
        label.Overflow = UILabelOverflow.ResizeFreely;
        return label;
    }
}
