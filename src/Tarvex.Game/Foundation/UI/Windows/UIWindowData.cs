namespace Tarvex;

/// <summary>The window manager's slot of one window type.</summary>
public sealed class UIWindowData
{
    public eUIWindowType WindowType;

    /// <summary>The window's object; none until the window is first asked for.</summary>
    public GameObject? Instance;
}
