namespace Tarvex;

/// <summary>
/// What a closed scenario announced about unlocked support units, kept for the lobby's support units
/// window (its notification tabs and upgrade flag) and the bottom menu's new-mark on its entry.
/// </summary>
public static class UnlockNotices
{
    private static readonly RuntimeLocal<State> s_state = new(() => new State());

    private sealed class State
    {
        public readonly List<int> Tabs = new();
        public bool Upgrade;
        public bool StrategyNew;
    }

    /// <summary><c>UIWindowLobbyStrategy.NotificationTab</c>: the unit kinds announced, by value.</summary>
    public static List<int> NotificationTab => s_state.Value.Tabs;

    /// <summary><c>UIWindowLobbyStrategy.NotificationUpgrade</c>: the last announced kind was infantry.</summary>
    public static bool NotificationUpgrade { get => s_state.Value.Upgrade; set => s_state.Value.Upgrade = value; }

    /// <summary>The bottom menu's <c>Strategy</c> entry is marked new.</summary>
    public static bool StrategyNewMark { get => s_state.Value.StrategyNew; set => s_state.Value.StrategyNew = value; }

    public static void Announce(eSupportType unit)
    {
        NotificationTab.Add((int)unit);
        NotificationUpgrade = unit == eSupportType.INFANTRY;
        StrategyNewMark = true;
    }
}
