namespace Tarvex;

/// <summary>
/// The application's identifiers at the ad and analytics services. They are settings, read once from
/// the environment, whose defaults are the values the game shipped with. They are never logged.
/// </summary>
public static class ConstApp
{
    public const string AppIdVariable = "TARVEX_APP_ID";
    public const string AnalyticsAppIdVariable = "TARVEX_ANALYTICS_APP_ID";
    public const string AdAppKeyVariable = "TARVEX_AD_APP_KEY";
    public const string MoreGameUrlVariable = "TARVEX_MORE_GAME_URL";

    /// <summary>The publisher's application id.</summary>
    public static string APP_ID { get; set; } = Read(AppIdVariable, "vestrilano");

    /// <summary>The analytics application id.</summary>
    public static string Td_appId { get; set; } = Read(AnalyticsAppIdVariable, "3B71E0D5C4A28F96E1B0D7C35A2E8F04");

    /// <summary>The ad-mediation application key.</summary>
    public static string Iron_Android_appKey { get; set; } = Read(AdAppKeyVariable, "7fd34ab08");

    /// <summary>The publisher's page of more games; empty hides the more-games button.</summary>
    public static string Google_MoreGameUrl { get; set; } = Read(MoreGameUrlVariable, "");

    private static string Read(string variable, string fallback)
    {
        var v = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrEmpty(v) ? fallback : v;
    }
}
