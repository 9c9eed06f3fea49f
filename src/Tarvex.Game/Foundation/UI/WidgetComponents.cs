using System.Collections;
using System.Globalization;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>A label that counts towards its value over half a second, with an optional scale pulse.</summary>
public class UICountLabel : Behaviour
{
    private const decimal CountTime = 0.5m;
    private const float PulseTime = 0.2f;

    public UILabel? Label;

    /// <summary>Scale factor over a pulse, read at 0..1; none holds the scale at 1.</summary>
    public Func<float, float>? ScaleCurve;

    public long RealCount;
    public long CurCount;
    public bool IsBay;
    public string Format = "{0}";

    [NonSerializedCopy] public Coroutine? CountingCoroutine;

    public void Init(long count, bool isBay, string format)
    {
        RealCount = CurCount = count;
        IsBay = isBay;
        Format = format;
        SetCount(count);
    }

    public void SetCount(long count)
    {
        if (Label == null) return;
        Label.Text = IsBay
            ? count.ToString(CultureInfo.InvariantCulture) + "$"
            : string.Format(CultureInfo.InvariantCulture, Format ?? "{0}", count);
    }

    /// <summary>Adds to the target and counts there from the shown value; a running count is replaced, a running pulse kept.</summary>
    public void StartCounting(long addCount, bool isEffect)
    {
        RealCount += addCount;
        if (CountingCoroutine is { } running) StopCoroutine(running);
        if (!IsActiveAndEnabled)
        {
            // a hidden label cannot run the count: it shows the target when it is seen again
            CountingCoroutine = null;
            CurCount = RealCount;
            SetCount(RealCount);
            return;
        }
        CountingCoroutine = StartCoroutine(Count());
        if (isEffect) StartCoroutine(Pulse());
    }

    // hiding the label ends its sequences; the shown value must not stay halfway
    protected override void OnDisable()
    {
        if (CountingCoroutine is null) return;
        CountingCoroutine = null;
        CurCount = RealCount;
        SetCount(RealCount);
        var t = PulseTarget;
        if (t != null) t.LocalScale = Vector3.One;
    }

    private IEnumerator Count()
    {
        // decimal time so the count lands after exactly half a second, not a rounding later
        decimal elapsed = 0m;
        while (elapsed < CountTime)
        {
            CurCount = Util.Lerp(CurCount, RealCount, elapsed / CountTime);
            SetCount(CurCount);
            elapsed += (decimal)Time.DeltaTime;
            if (elapsed >= CountTime) break;
            yield return null;
        }
        CurCount = RealCount;
        SetCount(RealCount);
        CountingCoroutine = null;
    }

    private IEnumerator Pulse()
    {
        float elapsed = 0f;
        while (elapsed < PulseTime)
        {
            var target = PulseTarget;
            float k = ScaleCurve is null ? 1f : ScaleCurve(elapsed / PulseTime);
            if (target != null) target.LocalScale = Vector3.One * k;
            elapsed += Time.DeltaTime;
            if (elapsed >= PulseTime) break;
            yield return null;
        }
        var t = PulseTarget;
        if (t != null) t.LocalScale = Vector3.One;
    }

    private Transform? PulseTarget => Label == null ? null : Label.Transform.Parent;
}

/// <summary>A bar that shows its value as the width (or height) of the widget on its object.</summary>
public class UIClipProgressBar : Behaviour
{
    private UIWidget? mClipWidget;

    public UISprite? FG;

    [SerializeField] private float mValue = 1f;

    public int FGLength = 100;
    public bool Enable = true;
    public bool IsWidth = true;

    public UIWidget? ClipWidget
    {
        get
        {
            if (mClipWidget == null) mClipWidget = GetComponent<UIWidget>();
            return mClipWidget;
        }
    }

    public void Init(bool enable, bool isWidth)
    {
        Enable = enable;
        IsWidth = isWidth;
        var w = ClipWidget;
        if (w != null) FGLength = isWidth ? w.Width : w.Height;
        Util.SetActive(GameObject, enable);
    }

    /// <summary>0..1; an unchanged value is not applied again.</summary>
    public float Value
    {
        get => mValue;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == mValue) return;
            mValue = v;
            Apply();
        }
    }

    private void Apply()
    {
        if (!Enable)
        {
            Util.SetActive(GameObject, false);
            return;
        }
        var w = ClipWidget;
        if (w != null)
        {
            int len = (int)MathF.Round(mValue * FGLength, MidpointRounding.ToEven);
            if (IsWidth) w.Width = len;
            else w.Height = len;
        }
        Util.SetActive(GameObject, mValue > 0f);
    }
}

/// <summary>A row of dots showing a value: the first dots on, the rest off.</summary>
public class UIDotProgress : Behaviour
{
    public UIWidget[] Progress = [];

    [SerializeField] private float mValue = 1f;

    public bool IsFloor = true;

    public int Count => Progress is null ? 0 : Progress.Length;

    public float Value
    {
        get => mValue;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == mValue) return;
            mValue = v;
            Apply();
        }
    }

    private void Apply()
    {
        int n = Count;
        if (n == 0) return;
        // single precision on purpose: 0.3 rounded up shows 4 of 10, as the layouts were tuned with
        float x = mValue * 100f / (100f / n);
        int k = Math.Min(n, (int)(IsFloor ? MathF.Floor(x) : MathF.Ceiling(x)));
        for (int i = 0; i < n; i++) Util.SetActive(Progress[i], i < k);
    }
}

/// <summary>Disables a toggle together with its toggled parts, showing an overlay instead.</summary>
public class UIToggleHelper : Behaviour
{
    private UIToggle? mToggle;
    private UIToggledComponents? mToggleComp;
    private UIBoxCollider? mCol;

    public UIWidget? DisableImage;

    [SerializeField] private bool mIsEnable = true;

    public UIToggle? Toggle
    {
        get
        {
            if (mToggle == null) mToggle = GetComponent<UIToggle>();
            return mToggle;
        }
    }

    public UIToggledComponents? ToggleComp
    {
        get
        {
            if (mToggleComp == null) mToggleComp = GetComponent<UIToggledComponents>();
            return mToggleComp;
        }
    }

    public UIBoxCollider? Col
    {
        get
        {
            if (mCol == null) mCol = GetComponent<UIBoxCollider>();
            return mCol;
        }
    }

    public bool IsEnable
    {
        get => mIsEnable;
        set
        {
            var toggle = Toggle;
            bool on = toggle != null && toggle.Value;
            var comp = ToggleComp;
            if (comp != null)
            {
                foreach (var b in comp.Activate) if (b != null) b.Enabled = value && on;
                foreach (var b in comp.Deactivate) if (b != null) b.Enabled = value && !on;
            }
            Util.SetActive(DisableImage, !value);
            mIsEnable = value;
        }
    }
}

/// <summary>Shows the name of the toggle that was switched on.</summary>
public class UIToggleHandler : Behaviour
{
    public UILabel? m_lblMessage;

    public void OnChangeToggle()
    {
        var t = UIToggle.Current;
        if (t == null || !t.Value || m_lblMessage == null) return;
        m_lblMessage.Text = t.GameObject.Name;
    }
}

/// <summary>Stretches a widget with the screen's ratio to the design screen.</summary>
public class UIWidgetUtil : Behaviour
{
    public bool SameScreenSize;

    private UIWidget? mWidget;

    public Vector2 DefaultSize;

    public UIWidget? Widget
    {
        get
        {
            if (mWidget == null)
            {
                mWidget = GetComponent<UIWidget>();
                if (mWidget != null) DefaultSize = mWidget.LocalSize;
            }
            return mWidget;
        }
    }

    public void UpdateWidget()
    {
        var w = Widget;
        if (w == null) return;
        w.MarkAsChanged();
        if (!SameScreenSize) return;
        var cam = Util.UICam;
        if (cam == null) cam = UICamera.FindCameraForLayer(GameObject.Layer);
        var fit = cam == null ? null : cam.GetComponent<CameraUtil>();
        if (fit == null) return;
        var r = CameraManager.GetSizeRate();
        if (fit.CameraFitType == CameraUtil.eCameraFitType.HEIGHT)
            w.Width = (int)MathF.Round(r.X * DefaultSize.X);
        else
            w.Height = (int)MathF.Round(r.Y / r.X * DefaultSize.Y);
    }
}

/// <summary>Draws the sprite on its object in grey by <see cref="Value"/> (1 grey, 0 colour).</summary>
public class UIGrayScale : Behaviour
{
    public float Value = 1f;

    private UISprite? mSprite;

    public UISprite? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponent<UISprite>();
            return mSprite;
        }
    }

    protected override void Awake() => UpdateGrayScale();

    public void UpdateGrayScale() => Util.SetGrayScale(Sprite, Value);

    public void UpdateGrayScale(float value)
    {
        Value = value;
        UpdateGrayScale();
    }
}

/// <summary>Draws the sprite on its object in one colour.</summary>
public class UIOnlyColor : Behaviour
{
    public Color Value = Color.White;

    private UISprite? mSprite;

    public UISprite? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponent<UISprite>();
            return mSprite;
        }
    }

    protected override void Awake() => UpdateOnlyColor();

    public void UpdateOnlyColor() => Util.SetOnlyColor(Sprite, Value);
}

/// <summary>Remembers whether its button is held; the control bar reads it every frame.</summary>
public class UIButtonPressed : Behaviour, IPointerPress
{
    [NonSerializedCopy] public Action<bool>? _OnPress;

    public bool pressedState;

    protected override void Awake() => pressedState = false;

    public void OnPress(bool pressed)
    {
        pressedState = pressed;
        _OnPress?.Invoke(pressed);
    }
}

/// <summary>Base of the rows that list windows create; a tap on the row's hit area clicks it.</summary>
public class LayoutItem : Behaviour, IPointerClick
{
    private UIWidget? myWidget;

    [SerializeField] private int mIndex;

    public UIWidget? MyWidget
    {
        get
        {
            if (myWidget == null) myWidget = GetComponent<UIWidget>();
            return myWidget;
        }
    }

    /// <summary>The row's position in its list.</summary>
    public int Index
    {
        get => mIndex;
        set => mIndex = value;
    }

    /// <summary>Hangs the row under the list and puts its widgets just above the list's depth.</summary>
    public virtual void Init(Transform parent, int index)
    {
        Transform.SetParent(parent, false);
        Transform.LocalScale = Vector3.One;
        int d = Util.GetUIParentDepth(parent);
        var own = MyWidget;
        if (own != null) own.Depth = d + 1;
        foreach (var w in GetComponentsInChildren<UIWidget>(true))
            if (!ReferenceEquals(w, own)) w.Depth += d;
        Index = index;
    }

    public void Click() => OnItemClick();

    public virtual void OnItemClick() { }

    public T? Cast<T>() where T : LayoutItem => this as T;

    void IPointerClick.OnClick() => Click();
}
