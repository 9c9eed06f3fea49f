/*
 * Passes each call to the store of the runtime current at that moment; sets and deletes change
 * only memory until Save writes the file.
 */
namespace Tarvex.Engine.Storage;

/// <summary>Preference facade of the current runtime.</summary>
public static class Preferences
{
    private static PreferenceStore S => EngineRuntime.Current.Preferences;

    public static bool HasKey(string key) => S.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    /// <summary>
    /// After false the changes stay in memory and still count as unsaved, so a later call tries
    /// again.
    /// </summary>
    public static bool Save() => S.Save();
    public static string? Problem => S.Problem;
}
