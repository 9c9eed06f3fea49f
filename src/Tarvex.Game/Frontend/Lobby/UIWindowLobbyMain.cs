namespace Tarvex;

/// <summary>The lobby's home window: the mode carousel, the easy switch, the hero card and the discount countdown.</summary>
public partial class UIWindowLobbyMain : UIWindow
{
    /// <summary>After a mode unlock: re-reads the open modes and blinks the next-mode button.</summary>
    public void ShowUnlockMode() { }

    /// <summary>The discount caption.</summary>
    public void UpdateSaleStatus() { }
}
