using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// What the foundation asks of the battle. The battle's registry and top bar replace these while a
/// battle runs; outside a battle they answer "none".
/// </summary>
public static class BattleServices
{
    /// <summary><c>ObjectManager.MainCamera</c>: the battle's world camera.</summary>
    public static Func<Camera?> MainCamera = () => null;

    /// <summary><c>ObjectManager.UIOverCamera</c>: the camera that draws UI over the battle world.</summary>
    public static Func<Camera?> UIOverCamera = () => null;

    /// <summary><c>UIWindowGameHud.LabelBay</c> of the top bar the window manager hands out (made on first request).</summary>
    public static Func<UICountLabel?> BayLabel = () => null;
}

/// <summary>What the foundation asks of the window manager before it exists; it replaces these.</summary>
public static class WindowServices
{
    /// <summary><c>UIWindowManager.UICam</c>: the UI camera of the window root.</summary>
    public static Func<UICamera?> UICam = () => null;
}
