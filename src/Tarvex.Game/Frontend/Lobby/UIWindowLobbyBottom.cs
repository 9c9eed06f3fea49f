namespace Tarvex;

/// <summary>The lobby's bottom menu: the four menu toggles with their new marks and the campaign button.</summary>
public partial class UIWindowLobbyBottom : UIWindow
{
    /// <summary>The bottom menu through the window manager (made on first request).</summary>
    public static UIWindowLobbyBottom? Get
    {
        get
        {
            var m = UIWindowManager.INSTANCE;
            return m == null ? null : m.FindWindow<UIWindowLobbyBottom>();
        }
    }

    /// <summary>Sets a menu toggle; its change handler then opens or closes that menu's window.</summary>
    public static void OnMenuToggle(eMainMenu type, bool value) { }

    /// <summary>Switches the first menu toggle that is on off; false when none was on.</summary>
    public static bool CheckedMenu() => false;

    /// <summary>Puts the "new" badge on a menu toggle unless it carries one.</summary>
    public static void AddMenuNewMark(eMainMenu menu) { }
}
