using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// Base of every window. Popups form a chain through <see cref="TopWindow"/> and each popup's
/// <see cref="PreWindow"/>, so the back key can close the topmost one.
/// </summary>
public class UIWindow : Behaviour
{
    private static readonly RuntimeLocal<UIWindow?> s_topWindow = new();

    public bool IsPopup;
    public eUIWindowType WindowType = eUIWindowType.Count;
    public eScene UsedScene;

    private UIWidget? myWidget;
    private UIPanel? myPanel;
    private UIWindow? mParent;
    private UICamera? mParentCam;
    private UIWindow? mPreWindow;

    /// <summary>When set, the next <see cref="UpdateCloseAnim"/> closes the window.</summary>
    public bool PlayClose;

    /// <summary>A one-shot action run when the window closes.</summary>
    [NonSerializedCopy] public Action? CloseAction;

    /// <summary>The popup on top of the chain; a destroyed window counts as none.</summary>
    public static UIWindow? TopWindow
    {
        get
        {
            var t = s_topWindow.Value;
            return t == null ? null : t;
        }
        set => s_topWindow.Value = value;
    }

    /// <summary>The popup that was on top when this popup was last shown; a destroyed window counts as none.</summary>
    public UIWindow? PreWindow
    {
        get => mPreWindow == null ? null : mPreWindow;
        set => mPreWindow = value;
    }

    public UIWidget? MyWidget
    {
        get
        {
            if (myWidget == null) myWidget = GetComponent<UIWidget>();
            return myWidget;
        }
    }

    public UIPanel? MyPanel
    {
        get
        {
            if (myPanel == null) myPanel = GetComponent<UIPanel>();
            return myPanel;
        }
    }

    /// <summary>The nearest window on this object or above it.</summary>
    public UIWindow? Parent
    {
        get
        {
            if (mParent == null) mParent = GetComponentInParent<UIWindow>();
            return mParent;
        }
    }

    /// <summary>The nearest UI camera on this object or above it.</summary>
    public UICamera? ParentCam
    {
        get
        {
            if (mParentCam == null) mParentCam = GetComponentInParent<UICamera>();
            return mParentCam;
        }
    }

    // The template is made inactive, so this runs at the first showing, after Init.
    protected override void Awake() => OnAwake();

    protected virtual void OnAwake() { }

    /// <summary>Runs once when the window manager makes the window.</summary>
    public virtual void Init()
    {
        CloseAction = null;
        var panel = MyPanel;
        if (panel != null) panel.SortingLayerName = nameof(eSortingLayerType.UI);
    }

    public virtual void Show()
    {
        if (IsPopup)
        {
            var top = TopWindow;
            // a popup shown again while it is on top must not become its own predecessor,
            // or closing it would leave it on top for ever
            if (top != null && !ReferenceEquals(top, this)) PreWindow = top;
            TopWindow = this;
        }
        GameObject.SetActive(true);
        OnShow();
    }

    public virtual void Show(bool show)
    {
        if (show) Show();
        else Close();
    }

    public virtual void Close()
    {
        PlayClose = false;
        // the closing popup unwinds the chain, whether or not it was on top
        if (IsPopup) TopWindow = PreWindow;
        OnClose();
        var action = CloseAction;
        if (action is null) return;
        // cleared before it runs so a Close inside it cannot run it twice, and after it
        // runs so an action it sets meanwhile is dropped
        CloseAction = null;
        action();
        CloseAction = null;
    }

    protected virtual void OnShow() { }

    protected virtual void OnClose() => GameObject.SetActive(false);

    public virtual bool IsShow() => GameObject.ActiveSelf;

    public virtual float GetXPos() => Transform.Position.X;

    public virtual float GetYPos() => Transform.Position.Y;

    public virtual void Command(int cmd, int param) { }

    public virtual void UpdateWindow(float dt) => UpdateCloseAnim(dt);

    public virtual void UpdateCloseAnim(float dt)
    {
        if (PlayClose) Close();
    }

    public virtual bool IsCloseAnim() => false;

    public void SetPos(float x, float y)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(x, y, p.Z);
    }

    public void SetZPos(float z)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, z);
    }

    public void ReSorting()
    {
        var ctrl = GetComponent<SortingOderCtrl>();
        if (ctrl != null) ctrl.ReSorting();
    }
}
