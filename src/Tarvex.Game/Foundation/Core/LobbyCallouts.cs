namespace Tarvex;

/// <summary>The lobby's answers to the foundation; the lobby scene installs them when it starts.</summary>
public sealed class LobbyCallouts
{
    /// <summary><c>UIWindowLobbyHud.UpdateBay</c>: shows the record's money in the lobby's top bar.</summary>
    public Action UpdateBay { get; init; } = () => { };
}
