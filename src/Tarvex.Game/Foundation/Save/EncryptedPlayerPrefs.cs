using Tarvex.Engine.Storage;

namespace Tarvex;

/// <summary>Preference strings kept enciphered with the record password.</summary>
public static class EncryptedPlayerPrefs
{
    /// <summary>The record password (a setting, <see cref="CipherSettings.RecordPassword"/>); it must not change between runs.</summary>
    public static string privateKey => CipherSettings.RecordPassword;

    /// <summary>Check keys of a keyed check of preference values that nothing performs; installed once and otherwise unused.</summary>
    public static string[]? keys;

    internal static readonly string[] CheckKeys = ["k3v8q1zt", "m0r7w2pa", "x5c9e4hn", "b6u1j8ds", "t2y7f0lg"];

    public static void SetEncryptString(string key, string value) => Preferences.SetString(key, Util.EncryptString(value ?? "", privateKey));

    /// <summary>The plain text of preference <paramref name="key"/>; "" when absent or empty. Throws when it does not decipher.</summary>
    public static string GetDecryptString(string key) => Util.DecryptString(Preferences.GetString(key, ""), privateKey);
}
