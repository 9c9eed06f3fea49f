/*
 * Builds a demonstration screen of labels, sprites, tweens, buttons, toggles, bars and a scroll
 * view, then keeps parts of it moving. Build registers the code-drawn sprites, creates the root
 * and its panels, and places the widgets through the Label, Sprite and Button helpers, which set
 * position relative to the parent. It ends by attaching a GalleryDriver and handing it the two
 * filled sprites and the typewriter. From then on the driver works alone: Update sets both fill
 * amounts, and Start hooks the typewriter's finish to a delayed restart.
 */
using System.Collections;
using System.Numerics;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>A screen with every kind of widget, for looking at the toolkit on a real backend.</summary>
public static class UiGallery
{
    /// <summary>The atlas of the gallery's code-drawn sprites.</summary>
    public const string Atlas = "Gallery";

    /// <summary>Builds the gallery into the current scene and returns its root.</summary>
    public static UIRoot Build()
    {
        // Registration comes first so that each sprite name used below is already in the registry.
        RegisterSprites(EngineRuntime.Current.Rendering.Sprites);
        var root = UIRoot.Create("UIRoot");
        // Relies on UIRoot.Create making a child named "Camera" that carries a Camera component;
        // without either, Build stops here or on the next lines with a null reference.
        var camGo = root.Transform.Find("Camera")!.GameObject;
        var cam = camGo.GetComponent<Camera>()!;
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.11f, 0.13f, 0.17f);

        var panel = UITools.AddPanel(camGo, "Panel_Main", 0);
        var main = panel.GameObject;

        var bg = UITools.AddWidget<UIColorRect>(main, "Background", Screen.Width, Screen.Height, 0);
        bg.Color = new Color(0.16f, 0.19f, 0.24f);
        bg.BottomColor = new Color(0.09f, 0.1f, 0.13f);

        Label(main, "Title", "UI 갤러리 · UI Gallery", 34, new(0, 320), UIPivot.Center, 10).Effect = UILabelEffect.Outline;

        // labels
        float x = -600, y = 250;
        Label(main, "Korean", "안녕하세요, 타르벡스 작전 본부입니다.", 22, new(x, y), UIPivot.Left, 10);
        // The assignment inside the argument moves the cursor down before the label is placed, so
        // the order of these calls sets the layout: y runs 250, 214, 178, 138, 98, 68.
        Label(main, "English", "Welcome to Tarvex command.", 22, new(x, y -= 36), UIPivot.Left, 10);
        // The yellow run is nested in the green one, so the first closing mark after it has to
        // return to green rather than to the plain colour; each word names the colour it should
        // show.
        Label(main, "Markup", "[FF0000]빨강[-] red, [00FF00]초록 [FFFF00]노랑[-] green[-] plain", 22, new(x, y -= 36), UIPivot.Left, 10);
        var outline = Label(main, "Outline", "Outline 외곽선", 24, new(x, y -= 40), UIPivot.Left, 10);
        outline.Effect = UILabelEffect.Outline;
        outline.EffectColor = new Color(0.1f, 0.1f, 0.3f);
        var shadow = Label(main, "Shadow", "Shadow 그림자", 24, new(x, y -= 40), UIPivot.Left, 10);
        shadow.Effect = UILabelEffect.Shadow;
        shadow.EffectDistance = new Vector2(2, 2);
        var wrap = Label(main, "Wrapped", "긴 문장은 폭에 맞춰 줄이 바뀝니다. Long English sentences wrap at the spaces between words.", 18, new(x, y -= 30), UIPivot.TopLeft, 10);
        // The Label helper leaves the overflow at ResizeFreely, so a text that is to wrap at a
        // fixed width must change the mode as well as set the width.
        wrap.Overflow = UILabelOverflow.ResizeHeight;
        wrap.Width = 320;
        wrap.ProcessText();

        // typewriter
        var typed = Label(main, "Typewriter", "타자기 효과: [FFCC00]한 글자씩[-] 나타납니다. The typewriter reveals one letter at a time.", 18, new(x, -120), UIPivot.TopLeft, 10);
        typed.Overflow = UILabelOverflow.ResizeHeight;
        typed.Width = 320;
        typed.ProcessText();
        var tw = typed.GameObject.AddComponent<TypewriterEffect>();
        tw.CharsPerSecond = 18;
        tw.DelayOnPeriod = 0.4f;

        // sprites
        var sliced = Sprite(main, "Sliced", "panel", UISpriteType.Sliced, new(-140, 170), 300, 170, 2);
        Label(sliced.GameObject, "Caption", "Sliced 9-part / 나인 슬라이스", 18, new(0, 0), UIPivot.Center, 3);
        // No fill amount is set here or on the next sprite, because GalleryDriver writes both each
        // frame.
        var radial = Sprite(main, "Radial", "icon", UISpriteType.Filled, new(-220, 20), 96, 96, 2);
        radial.FillDirection = UIFillDirection.Radial360;
        var horiz = Sprite(main, "FillH", "icon", UISpriteType.Filled, new(-100, 20), 96, 96, 2);
        horiz.FillDirection = UIFillDirection.Horizontal;
        var grey = Sprite(main, "Grey", "icon", UISpriteType.Simple, new(10, 20), 96, 96, 2);
        grey.Grey = true;
        var flipped = Sprite(main, "Flipped", "icon", UISpriteType.Simple, new(10, -90), 64, 64, 2);
        flipped.Flip = UISpriteFlip.Horizontally;

        // looping tweens
        var pulse = Sprite(main, "Pulse", "icon", UISpriteType.Simple, new(-220, -90), 64, 64, 2);
        var ts = pulse.GameObject.AddComponent<TweenScale>();
        ts.From = new Vector3(0.8f, 0.8f, 1f);
        ts.To = new Vector3(1.2f, 1.2f, 1f);
        ts.Duration = 0.8f;
        ts.Style = UITweenStyle.PingPong;
        ts.Curve = Ease.EaseInOut;
        var tc = pulse.GameObject.AddComponent<TweenColor>();
        tc.From = Color.White;
        tc.To = new Color(1f, 0.5f, 0.3f);
        tc.Duration = 1.5f;
        tc.Style = UITweenStyle.Loop;

        // buttons
        var clicks = Label(main, "Clicks", "Clicks: 0", 20, new(200, 250), UIPivot.Left, 10);
        // The click handler captures this local, so the count lives on after Build returns; the
        // increment comes before formatting, so the first click shows 1.
        int count = 0;
        var ok = Button(main, "Button_OK", "확인 OK", new(260, 200));
        ok.OnClick += () => clicks.Text = $"Clicks: {++count}";
        var off = Button(main, "Button_Disabled", "Disabled 비활성", new(260, 140));
        off.IsEnabled = false;

        // toggle group
        for (int i = 0; i < 3; i++)
        {
            // Boxes are centred at x 200, 310 and 420; at 100 wide that leaves gaps of 10.
            var box = Sprite(main, $"Toggle{i}", "button", UISpriteType.Sliced, new(200 + i * 110, 70), 100, 44, 2);
            UITools.AddCollider(box.GameObject);
            var check = Sprite(box.GameObject, "Check", "icon", UISpriteType.Simple, new(-32, 0), 28, 28, 3);
            check.Color = new Color(0.4f, 1f, 0.5f);
            Label(box.GameObject, "Label", $"옵션 {i + 1}", 16, new(12, 0), UIPivot.Center, 4);
            var t = box.GameObject.AddComponent<UIToggle>();
            // All three share one group, and only the first starts active, so the group opens with
            // a single choice.
            t.Group = 1;
            t.StartsActive = i == 0;
            t.ActiveSprite = check;
        }

        // progress bar and slider
        Sprite(main, "ProgressBG", "bar", UISpriteType.Sliced, new(200, 10), 320, 24, 2).Pivot = UIPivot.Left;
        var fill = Sprite(main, "ProgressFG", "bar", UISpriteType.Filled, new(200, 10), 320, 24, 3);
        fill.Pivot = UIPivot.Left;
        fill.FillDirection = UIFillDirection.Horizontal;
        fill.Color = new Color(0.35f, 0.8f, 1f);
        var bar = fill.GameObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        bar.Value = 0.6f;

        var sliderBg = Sprite(main, "Slider", "bar", UISpriteType.Sliced, new(200, -40), 320, 16, 2);
        sliderBg.Pivot = UIPivot.Left;
        UITools.AddCollider(sliderBg.GameObject);
        // With the parent's pivot on the left, local zero is the bar's left end, so this
        // left-pivoted child of equal size covers the background exactly.
        var sliderFg = Sprite(sliderBg.GameObject, "Foreground", "bar", UISpriteType.Sliced, Vector2.Zero, 320, 16, 3);
        sliderFg.Pivot = UIPivot.Left;
        sliderFg.Color = new Color(1f, 0.75f, 0.3f);
        var thumb = Sprite(sliderBg.GameObject, "Thumb", "thumb", UISpriteType.Simple, Vector2.Zero, 28, 28, 4);
        UITools.AddCollider(thumb.GameObject);
        var slider = sliderBg.GameObject.AddComponent<UISlider>();
        slider.Foreground = sliderFg;
        slider.Background = sliderBg;
        slider.Thumb = thumb.Transform;
        var sliderValue = Label(main, "SliderValue", "50%", 18, new(535, -40), UIPivot.Left, 10);
        // Subscribed before the value is set, and the label already reads 50%, so text and slider
        // agree whether or not that assignment raises the event.
        slider.OnValueChanged += v => sliderValue.Text = $"{MathF.Round(v * 100)}%";
        slider.Value = 0.5f;

        // a scroll view with a grid of rows
        var svPanel = UITools.AddPanel(camGo, "ScrollView", 1);
        svPanel.Transform.LocalPosition = new Vector3(360, -200, 0);
        svPanel.Clipping = UIClipping.SoftClip;
        svPanel.BaseClipRegion = new Vector4(0, 0, 360, 240);
        var frame = UITools.AddWidget<UIColorRect>(svPanel.GameObject, "Frame", 360, 240, 0);
        frame.Color = new Color(0f, 0f, 0f, 0.35f);
        var sv = svPanel.GameObject.AddComponent<UIScrollView>();
        sv.Movement = UIScrollMovement.Vertical;
        var gridGo = UITools.AddChild(svPanel.GameObject, "Grid");
        // A 50-high row centred at y 95 reaches up to 120, the upper edge of the 240-high clip
        // region.
        gridGo.Transform.LocalPosition = new Vector3(0, 95, 0);
        var grid = gridGo.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = 340;
        // Leaves 6 units between the 50-high rows; twelve of them take 11 × 56 + 50 = 666 units,
        // well over the visible 240, so there is something to scroll.
        grid.CellHeight = 56;
        for (int i = 0; i < 12; i++)
        {
            // Rows are created on top of each other at zero and wait for Reposition. The two-digit
            // number keeps name order equal to creation order, with Row10 after Row09.
            var row = Sprite(gridGo, $"Row{i:00}", "button", UISpriteType.Sliced, Vector2.Zero, 340, 50, 2);
            UITools.AddCollider(row.GameObject);
            row.GameObject.AddComponent<UIDragScrollView>();
            Label(row.GameObject, "Label", $"Row {i + 1} · 항목 {i + 1}", 18, Vector2.Zero, UIPivot.Center, 3);
        }
        grid.Reposition();
        // Must follow Reposition, since the extent of the content depends on where the rows ended
        // up.
        sv.ResetPosition();

        var driver = main.AddComponent<GalleryDriver>();
        // These fields have to be set before the driver's Start runs, because Start subscribes to
        // the typewriter only if it is there.
        driver.Radial = radial;
        driver.Horizontal = horiz;
        driver.Typewriter = tw;
        return root;
    }

    /// <summary>Adds the gallery's sprites (a rounded panel with a 12-pixel border, a button, an icon, a bar, a thumb) when missing.</summary>
    public static void RegisterSprites(SpriteRegistry sprites)
    {
        void Add(string name, int w, int h, Action<ShapeCanvas> draw, (int, int, int, int) border = default)
        {
            // A sprite already registered under the name is kept, so building the gallery again
            // adds no duplicates but also doesn't pick up a changed drawing.
            if (!sprites.Has(Atlas, name)) sprites.Add(new SpriteDef(Atlas, name, w, h, draw, border));
        }
        Add("panel", 64, 64, c =>
        {
            // Each rectangle is inset 3 pixels further and painted over the last, leaving two
            // 3-pixel rims. The border of 12 equals the outer corner radius, so slicing never
            // stretches a corner; button and bar follow the same rule with 10 and 6.
            c.RoundedRect(0, 0, 64, 64, 12, new Color(0.08f, 0.09f, 0.12f));
            c.RoundedRect(3, 3, 58, 58, 10, new Color(0.32f, 0.38f, 0.48f));
            c.RoundedRect(6, 6, 52, 52, 8, new Color(0.22f, 0.27f, 0.35f));
        }, (12, 12, 12, 12));
        Add("button", 48, 32, c =>
        {
            c.RoundedRect(0, 0, 48, 32, 10, new Color(0.1f, 0.12f, 0.1f));
            c.RoundedRect(2, 2, 44, 28, 8, new Color(0.45f, 0.55f, 0.35f));
            // Covers y 14 to 30, ending on the same edge as the face beneath, which gives the
            // button two tones.
            c.RoundedRect(2, 14, 44, 16, 8, new Color(0.55f, 0.66f, 0.42f));
        }, (10, 10, 10, 10));
        Add("icon", 64, 64, c =>
        {
            c.Circle(new Vector2(32, 32), 31, new Color(0.1f, 0.1f, 0.12f));
            c.Circle(new Vector2(32, 32), 28, new Color(0.95f, 0.75f, 0.2f));
            var star = new List<Vector2>();
            for (int i = 0; i < 10; i++)
            {
                // Ten points 36 degrees apart alternate between tips at radius 20 and notches at
                // radius 8: point 0 is at 90 degrees, (32, 52), and point 1 at 126 degrees, about
                // (27.3, 38.5).
                float a = (90f + 36f * i) * MathEx.Deg2Rad;
                float r = i % 2 == 0 ? 20f : 8f;
                star.Add(new Vector2(32 + MathF.Cos(a) * r, 32 + MathF.Sin(a) * r));
            }
            // Fans out from the centre, which fills the star despite its notches; the modulo joins
            // point 9 back to point 0 to close it.
            for (int i = 0; i < 10; i++) c.Triangle(new Vector2(32, 32), star[i], star[(i + 1) % 10], new Color(0.8f, 0.2f, 0.15f));
        });
        Add("bar", 16, 16, c =>
        {
            c.RoundedRect(0, 0, 16, 16, 6, new Color(0.1f, 0.1f, 0.12f));
            c.RoundedRect(2, 2, 12, 12, 4, Color.White);
        }, (6, 6, 6, 6));
        Add("thumb", 32, 32, c =>
        {
            c.Circle(new Vector2(16, 16), 15, new Color(0.1f, 0.1f, 0.12f));
            c.Circle(new Vector2(16, 16), 12, Color.White);
        });
    }

    private static UILabel Label(GameObject parent, string name, string text, int size, Vector2 pos, UIPivot pivot, int depth)
    {
        var l = UITools.AddWidget<UILabel>(parent, name, 200, size + 8, depth);
        l.Pivot = pivot;
        l.Overflow = UILabelOverflow.ResizeFreely;
        l.FontSize = size;
        l.Text = text;
        l.Transform.LocalPosition = new Vector3(pos, 0);
        return l;
    }

    private static UISprite Sprite(GameObject parent, string name, string sprite, UISpriteType type, Vector2 pos, int w, int h, int depth)
    {
        var s = UITools.AddWidget<UISprite>(parent, name, w, h, depth);
        s.Atlas = Atlas;
        s.SpriteName = sprite;
        s.Type = type;
        s.Transform.LocalPosition = new Vector3(pos, 0);
        return s;
    }

    private static UIButton Button(GameObject parent, string name, string text, Vector2 pos)
    {
        // The sprite, collider and button share one object, while the caption is a child one depth
        // higher so that it draws over the face.
        var bg = Sprite(parent, name, "button", UISpriteType.Sliced, pos, 200, 48, 2);
        UITools.AddCollider(bg.GameObject);
        Label(bg.GameObject, "Label", text, 20, Vector2.Zero, UIPivot.Center, 3);
        return bg.GameObject.AddComponent<UIButton>();
    }
}

/// <summary>Keeps the gallery moving: sweeps the filled sprites and restarts the typewriter.</summary>
internal sealed class GalleryDriver : Behaviour
{
    public UISprite? Radial;
    public UISprite? Horizontal;
    public TypewriterEffect? Typewriter;

    protected internal override void Start()
    {
        // Each finish schedules a restart, and the restarted text finishes again, so the effect
        // repeats for as long as the driver can run coroutines.
        if (Typewriter != null) Typewriter.OnFinished += () => StartCoroutine(Restart());
    }

    private IEnumerator Restart()
    {
        // Real time keeps the two-second pause running even when game time is stopped.
        yield return new WaitForSecondsRealtime(2f);
        // Checked again because the typewriter may have gone during the wait.
        if (Typewriter != null) Typewriter.ResetToBeginning();
    }

    protected internal override void Update()
    {
        // The remainder is taken in double before narrowing, so precision holds as the clock
        // grows. At 8.4 seconds it is 2.4 / 3 = 0.8: the radial sprite shows 0.8 and the
        // horizontal one 0.2. Every 3 seconds both jump back to their starting ends.
        float t = (float)(EngineRuntime.Current.Time.RealTime % 3.0 / 3.0);
        if (Radial != null) Radial.FillAmount = t;
        if (Horizontal != null) Horizontal.FillAmount = 1f - t;
    }
}
