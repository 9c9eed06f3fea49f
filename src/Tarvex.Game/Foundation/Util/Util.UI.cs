using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex;

public static partial class Util
{
    // ---- showing, hiding and colour ----

    /// <summary>The object's own active flag (not its parents'); false when missing.</summary>
    public static bool IsActive(Component? c) => c != null && c.GameObject.ActiveSelf;

    public static bool IsActive(GameObject? go) => go != null && go.ActiveSelf;

    /// <summary>Sets the active flag only when it differs, so no activation callbacks run for nothing.</summary>
    public static void SetActive(Component? c, bool value)
    {
        if (c != null) SetActive(c.GameObject, value);
    }

    public static void SetActive(GameObject? go, bool value)
    {
        if (go == null || go.ActiveSelf == value) return;
        go.SetActive(value);
    }

    /// <summary>Sets the widget's colour, and with <paramref name="child"/> that of every active widget on and below its object.</summary>
    public static void SetColor(UIWidget? widget, Color color, bool child)
    {
        if (widget == null) return;
        widget.Color = color;
        if (!child) return;
        foreach (var w in widget.GetComponentsInChildren<UIWidget>())
            if (w.IsActiveAndEnabled) w.Color = color;
    }

    public static void SetAlpha(UIWidget? widget, float a)
    {
        if (widget == null) return;
        widget.Alpha = a;
    }

    /// <summary>World text: its material colour is the renderer's tint.</summary>
    public static void SetAlpha(TextRenderer? text, float a)
    {
        if (text == null) return;
        text.Tint = text.Tint.WithAlpha(a);
    }

    public static void SetAlpha(SpriteRenderer? sprite, float a)
    {
        if (sprite == null) return;
        sprite.Color = sprite.Color.WithAlpha(a);
    }

    /// <summary>The material alpha (tint) of the object's renderer and of every active renderer below it.</summary>
    public static void SetObjAlpha(GameObject? go, float a)
    {
        if (go == null) return;
        foreach (var r in go.GetComponentsInChildren<Renderer>())
            if (r is not UIPanel) r.Tint = r.Tint.WithAlpha(a);
    }

    /// <summary>A colour from 0–255 components.</summary>
    public static Color ConvertColor(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    // ---- tweens ----

    /// <summary>Shows <paramref name="start"/> at once, then tweens the alpha to <paramref name="end"/> after <paramref name="delay"/>.</summary>
    public static TweenAlpha? PlayTweenAlpha(UIWidget? widget, float start, float end, float duration, float delay, Action? callback)
    {
        if (widget == null) return null;
        widget.Alpha = start;
        var tw = BeginTween<TweenAlpha>(widget.GameObject, duration, delay);
        tw.From = start;
        tw.To = end;
        return Finish(tw, duration, delay, callback);
    }

    public static TweenColor? PlayTweenColor(UIWidget? widget, Color start, Color end, float duration, Action? callback)
    {
        if (widget == null) return null;
        widget.Color = start;
        var tw = BeginTween<TweenColor>(widget.GameObject, duration, 0f);
        tw.From = start;
        tw.To = end;
        return Finish(tw, duration, 0f, callback);
    }

    public static TweenPosition? PlayTweenPosition(UIWidget? widget, Vector3 start, Vector3 end, float duration, bool worldSpace, Action? callback)
    {
        if (widget == null) return null;
        var tw = BeginTween<TweenPosition>(widget.GameObject, duration, 0f);
        tw.Worldspace = worldSpace;
        tw.From = start;
        tw.To = end;
        tw.Value = start;
        return Finish(tw, duration, 0f, callback);
    }

    public static TweenScale? PlayTweenScale(UIWidget? widget, Vector3 start, Vector3 end, float duration, Action? callback)
    {
        if (widget == null) return null;
        return PlayScale(widget.GameObject, start, end, duration, callback);
    }

    public static void PlayTweenScale(GameObject? go, Vector3 start, Vector3 end, float duration, Action? callback)
    {
        if (go == null) return;
        PlayScale(go, start, end, duration, callback);
    }

    private static TweenScale PlayScale(GameObject go, Vector3 start, Vector3 end, float duration, Action? callback)
    {
        go.Transform.LocalScale = start;
        var tw = BeginTween<TweenScale>(go, duration, 0f);
        tw.From = start;
        tw.To = end;
        return Finish(tw, duration, 0f, callback);
    }

    // A tween without time still waits for its delay, so it gets the shortest time instead.
    private static T BeginTween<T>(GameObject go, float duration, float delay) where T : UITweener, new()
    {
        var tw = UITweener.Begin<T>(go, duration > 0f || delay > 0f ? Math.Max(duration, 1e-4f) : 0f);
        tw.Delay = Math.Max(0f, delay);
        return tw;
    }

    private static T Finish<T>(T tw, float duration, float delay, Action? callback) where T : UITweener
    {
        if (duration <= 0f && delay <= 0f)
        {
            // already ended inside Begin: land on the end value and report it now
            tw.Sample(1f, true);
            callback?.Invoke();
            return tw;
        }
        tw.SetOnFinished(callback);
        return tw;
    }

    // ---- draw order, layers and materials ----

    /// <summary>The depth of the nearest widget on the transform's object or above; else of the nearest panel; else 0.</summary>
    public static int GetUIParentDepth(Transform? t)
    {
        if (t == null) return 0;
        var w = t.GameObject.GetComponentInParent<UIWidget>();
        if (w != null) return w.Depth;
        var p = UIPanel.Find(t);
        return p == null ? 0 : p.Depth;
    }

    /// <summary>The extra depth of the <see cref="SortingOrderUtil"/> on the component's object, 0 without one.</summary>
    public static int GetSortingOrderAddValue(Component? c)
    {
        if (c == null) return 0;
        var u = c.GetComponent<SortingOrderUtil>();
        return u == null ? 0 : u.SortingOrderAddValue;
    }

    /// <summary>
    /// Gives the widgets and panels below <paramref name="t"/> increasing depths in tree order from
    /// <paramref name="order"/>; labels get 600 on top, sprites of "GameAtlas" 400 and of "MainAtlas" 200,
    /// so text always draws over the two atlases and they over everything else.
    /// </summary>
    public static void SetChildSortingOrder(Transform? t, ref int order)
    {
        if (t == null) return;
        foreach (var child in t.Children.ToArray())
        {
            var go = child.GameObject;
            var widget = go.GetComponent<UIWidget>();
            if (widget != null)
            {
                widget.Depth = WidgetBase(go) + order + GetSortingOrderAddValue(widget);
                order++;
            }
            else
            {
                var panel = go.GetComponent<UIPanel>();
                if (panel != null)
                {
                    panel.Depth = order + GetSortingOrderAddValue(panel);
                    order++;
                }
            }
            SetChildSortingOrder(child, ref order);
        }
    }

    private static int WidgetBase(GameObject go)
    {
        if (go.GetComponent<UILabel>() != null) return 600;
        var sprite = go.GetComponent<UISprite>();
        if (sprite == null) return 0;
        return sprite.Atlas switch
        {
            "MainAtlas" => 200,
            "GameAtlas" => 400,
            _ => 0,
        };
    }

    /// <summary>Renderers that the sorting setters touch: all but the UI panels, which order by depth.</summary>
    internal static IEnumerable<Renderer> WorldRenderers(GameObject go, bool includeInactive)
    {
        foreach (var r in go.GetComponentsInChildren<Renderer>(includeInactive))
            if (r is not UIPanel) yield return r;
    }

    // the sorting setters run for every unit, item and shadow as it comes: their lists are reused
    private static readonly RuntimeLocal<Stack<List<Renderer>>> s_rendererLists = new(() => new Stack<List<Renderer>>());

    // the world renderers on and below the object, in a list to hand back with ReturnRenderers
    private static List<Renderer> RentWorldRenderers(GameObject go, bool includeInactive = true)
    {
        var lists = s_rendererLists.Value;
        var list = lists.Count > 0 ? lists.Pop() : new List<Renderer>();
        go.GetComponentsInChildren(includeInactive, list);
        list.RemoveAll(static r => r is UIPanel);
        return list;
    }

    private static void ReturnRenderers(List<Renderer> list)
    {
        list.Clear();
        s_rendererLists.Value.Push(list);
    }

    /// <summary>Puts every renderer on and below the object, inactive ones included, on a sorting layer.</summary>
    public static void SetSortingLayer(GameObject? go, string layerName)
    {
        if (go == null) return;
        var list = RentWorldRenderers(go);
        foreach (var r in list) r.SortingLayerName = layerName;
        ReturnRenderers(list);
    }

    /// <summary>Gives every renderer on and below the object, inactive ones included, a sorting order.</summary>
    public static void SetSortingOrder(GameObject? go, int order)
    {
        if (go == null) return;
        var list = RentWorldRenderers(go);
        foreach (var r in list) r.SortingOrder = order;
        ReturnRenderers(list);
    }

    /// <summary>The sorting layer of the renderer on the component's object; "Default" without one.</summary>
    public static string GetSortingLayerName(Component? c)
    {
        if (c == null) return "Default";
        foreach (var r in c.GetComponents<Renderer>())
            if (r is not UIPanel) return r.SortingLayerName;
        return "Default";
    }

    /// <summary>Each renderer on and below the object gets its own material copy with that render queue.</summary>
    public static void SetRenderQueue(GameObject? go, int queue)
    {
        if (go == null) return;
        var list = RentWorldRenderers(go);
        foreach (var r in list) r.GetMaterial().RenderQueue = queue;
        ReturnRenderers(list);
    }

    /// <summary>The shared material of every active renderer on and below, except those on <paramref name="ignore"/>.</summary>
    public static void SetMaterial(Transform? t, Material? material, GameObject? ignore)
    {
        if (t == null) return;
        var list = RentWorldRenderers(t.GameObject, false);
        foreach (var r in list)
        {
            if (ignore != null && r.GameObject == ignore) continue;
            r.SetSharedMaterial(material);
        }
        ReturnRenderers(list);
    }

    /// <summary>Sets the shader of the own material of every renderer on and below the object.</summary>
    public static void ChangeShader(GameObject? go, string shaderName)
    {
        if (go == null) return;
        var list = RentWorldRenderers(go);
        foreach (var r in list) r.GetMaterial().Shader = shaderName;
        ReturnRenderers(list);
    }

    /// <summary>Draws the sprite mixed towards grey by <paramref name="value"/> (1 grey, 0 colour).</summary>
    public static void SetGrayScale(UISprite? sprite, float value)
    {
        if (sprite == null) return;
        var m = new Material(sprite.Atlas, Materials.GrayShader);
        m.SetFloat("_EffectAmount", value);
        sprite.SetMaterial(m);
    }

    /// <summary>Draws the sprite's shape in one colour.</summary>
    public static void SetOnlyColor(UISprite? sprite, Color color)
    {
        if (sprite == null) return;
        var m = new Material(sprite.Atlas, Materials.OnlyColorShader);
        m.SetColor("_Color", color);
        sprite.SetMaterial(m);
    }
}
