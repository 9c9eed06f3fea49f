/*
 * Writes the ad layer's log lines under one shared prefix, with errors logged as ordinary messages
 * too.
 */
namespace Tarvex;

/// <summary>Log lines of the ad layer.</summary>
internal static class AdsLog
{
    public const string Prefix = "[Ads] ";

    public static void Info(string message) => Debug.Log(Prefix + message);

    public static void Error(AdError e, string what) => Debug.Log($"{Prefix}{what} code={e.Code} description={e.Description}");
}
