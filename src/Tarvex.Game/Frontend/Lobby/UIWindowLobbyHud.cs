namespace Tarvex;

/// <summary>The lobby's top bar: money, options, achievements and leaderboards.</summary>
public partial class UIWindowLobbyHud : UIWindow
{
    /// <summary>Writes the money label.</summary>
    public void UpdateBay() { }
}
