namespace Tarvex;

/// <summary>
/// Settings of the games service, read once from the environment. The leaderboard ids are the
/// service's names for the three boards; the sign-in setting lets a player (or a test run) see the
/// game without a signed-in profile.
/// </summary>
public static class SocialSettings
{
    public const string SignInVariable = "TARVEX_SIGNIN";
    public const string KillsVariable = "TARVEX_LEADERBOARD_KILLS";
    public const string ClearsVariable = "TARVEX_LEADERBOARD_CLEARS";
    public const string HuntVariable = "TARVEX_LEADERBOARD_HUNT";

    /// <summary>Sign-in fails when the setting is "fail".</summary>
    public static bool SignInFails { get; set; } = string.Equals(Environment.GetEnvironmentVariable(SignInVariable), "fail", StringComparison.OrdinalIgnoreCase);

    /// <summary>The board of the record's <c>TotalKillCount</c>.</summary>
    public static string LeaderboardTotalKills { get; set; } = Read(KillsVariable, "leaderboard_total_kills");

    /// <summary>The board of the record's <c>TotalClearCount</c>.</summary>
    public static string LeaderboardTotalClears { get; set; } = Read(ClearsVariable, "leaderboard_total_clears");

    /// <summary>The board of the record's <c>HighHuntScore</c>.</summary>
    public static string LeaderboardHighHuntScore { get; set; } = Read(HuntVariable, "leaderboard_high_hunt_score");

    /// <summary>The three boards in the order the overlay lists them, with their shown titles.</summary>
    public static IReadOnlyList<(string Id, string Title)> Leaderboards =>
    [
        (LeaderboardTotalKills, "Total kills"),
        (LeaderboardTotalClears, "Total clears"),
        (LeaderboardHighHuntScore, "Best hunt score"),
    ];

    private static string Read(string variable, string fallback)
    {
        var v = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrEmpty(v) ? fallback : v;
    }
}
