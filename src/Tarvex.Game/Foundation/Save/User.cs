using System.Security.Cryptography;
using System.Text;
using System.Xml;
using Tarvex.Engine.Storage;

namespace Tarvex;

/// <summary>
/// The persistent owner of the saved player record: reads it from the preferences at every main scene
/// start and writes it back on request and when the application quits.
/// </summary>
public sealed class User : DontDestroy<User>
{
    public const string TemplatePath = "Prefab/User";

    /// <summary>The preference string holding the enciphered record.</summary>
    public const string PrefKey = "UserData";

    /// <summary>A stored record that could not be read is kept under this prefix and a number from 1, never overwritten.</summary>
    public const string DamagedKeyPrefix = "UserData_damaged_";

    /// <summary>The same for a cloud record text that could not be read (kept as plain text).</summary>
    public const string DamagedCloudKeyPrefix = "UserData_cloud_damaged_";

    public UserData? userData;

    /// <summary>A cloud record text waiting to be applied by the next load; "" when none.</summary>
    public string loadedCloudData = "";

    /// <summary>The record, loaded from storage first if this owner has not read it yet.</summary>
    public UserData Data
    {
        get
        {
            if (userData is null) Init();
            return userData!;
        }
    }

    /// <summary>Makes the owner from "Prefab/User" when none exists, then resets and reloads the record.</summary>
    public static void Create()
    {
        var instance = FindOrCreate(TemplatePath, "User", true);
        if (instance == null) return;
        instance.Init();
    }

    public void Init()
    {
        EncryptedPlayerPrefs.keys ??= [.. EncryptedPlayerPrefs.CheckKeys];
        userData ??= new UserData();
        userData.Init();
        LoadData();
    }

    public void LoadData()
    {
        LoadXML();
        Debug.Log("LoadData");
    }

    /// <summary>Reads the waiting cloud text if there is one, else the stored record; true when a record was read.</summary>
    public bool LoadXML()
    {
        if (!string.IsNullOrEmpty(loadedCloudData))
        {
            string cloud = loadedCloudData;
            loadedCloudData = "";
            var problems = new List<string>();
            var result = UserRecordXml.Read(cloud, Data, problems);
            if (result == RecordReadResult.Unreadable)
            {
                // Saving now would put a new-player record over the local one; keep that instead.
                KeepDamaged(DamagedCloudKeyPrefix, cloud, "The cloud record could not be read (" + Describe(problems) + "); the local record is read instead");
            }
            else
            {
                if (result == RecordReadResult.ReadWithDefaults)
                    KeepDamaged(DamagedCloudKeyPrefix, cloud, "Some items of the cloud record could not be read and took their new-player values (" + Describe(problems) + ")");
                SaveData();
                return true;
            }
        }

        string stored = Preferences.GetString(PrefKey, "");
        if (stored.Length == 0) return false;
        string plain;
        try
        {
            plain = Util.DecryptString(stored, EncryptedPlayerPrefs.privateKey);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            KeepDamaged(DamagedKeyPrefix, stored, "The saved record does not decipher (" + e.Message + "); a new record starts");
            return false;
        }
        var issues = new List<string>();
        switch (UserRecordXml.Read(plain, Data, issues))
        {
            case RecordReadResult.Read:
                return true;
            case RecordReadResult.ReadWithDefaults:
                KeepDamaged(DamagedKeyPrefix, stored, "Some items of the saved record could not be read and took their new-player values (" + Describe(issues) + ")");
                return true;
            case RecordReadResult.Unreadable:
                KeepDamaged(DamagedKeyPrefix, stored, "The saved record is not a record (" + Describe(issues) + "); a new record starts");
                return false;
            default:
                return false;
        }
    }

    /// <summary>Reads one plain record text into the record; false, with the record untouched, when the text is empty or not a record.</summary>
    public bool LoadXML(string xmlUserData)
    {
        var problems = new List<string>();
        var result = UserRecordXml.Read(xmlUserData, Data, problems);
        if (problems.Count > 0) Debug.LogWarning("Record text: " + Describe(problems));
        return result is RecordReadResult.Read or RecordReadResult.ReadWithDefaults;
    }

    public void SaveData()
    {
        SaveXML(true);
        Debug.Log("SaveData");
    }

    /// <summary>
    /// The record as XML. Local: stored enciphered as "UserData" and written to disk at once, returning "".
    /// Otherwise: the plain text (the cloud form), nothing stored. "" when the record could not be written.
    /// </summary>
    public string SaveXML(bool isLocal)
    {
        string text;
        try
        {
            text = UserRecordXml.Write(Data);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or XmlException)
        {
            Debug.LogError("The player record could not be written; the stored record stays as it was: " + e.Message);
            return "";
        }
        if (!isLocal) return text;
        EncryptedPlayerPrefs.SetEncryptString(PrefKey, text);
        Preferences.Save();
        return "";
    }

    /// <summary>Appends the empty element <paramref name="name"/> with the attribute "val" to <paramref name="root"/>.</summary>
    public static void SetItemAttribute(XmlDocument document, XmlElement root, string name, string value)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(root);
        var e = document.CreateElement(XmlConvert.EncodeLocalName(name));
        e.SetAttribute("val", XmlSafe(value ?? ""));
        root.AppendChild(e);
    }

    /// <summary>The "val" of the first element called <paramref name="name"/>; <paramref name="defaultVal"/> when there is none.</summary>
    public static string GetItemAttribute(XmlDocument document, string name, string defaultVal)
    {
        ArgumentNullException.ThrowIfNull(document);
        if (document.GetElementsByTagName(XmlConvert.EncodeLocalName(name)) is { Count: > 0 } list
            && list[0] is XmlElement e && e.HasAttribute("val"))
            return e.GetAttribute("val");
        return defaultVal;
    }

    protected override void OnApplicationQuit()
    {
        // Only a record that was read from storage may replace it.
        if (userData is not null && ReferenceEquals(INSTANCE, this)) SaveData();
    }

    // Characters XML cannot carry would make the whole text unreadable, so they are dropped.
    private static string XmlSafe(string s)
    {
        bool clean = true;
        for (int i = 0; i < s.Length && clean; i++)
        {
            if (XmlConvert.IsXmlChar(s[i])) continue;
            if (i + 1 < s.Length && XmlConvert.IsXmlSurrogatePair(s[i + 1], s[i])) { i++; continue; }
            clean = false;
        }
        if (clean) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (XmlConvert.IsXmlChar(s[i])) sb.Append(s[i]);
            else if (i + 1 < s.Length && XmlConvert.IsXmlSurrogatePair(s[i + 1], s[i])) sb.Append(s[i]).Append(s[++i]);
        }
        return sb.ToString();
    }

    private static string Describe(List<string> problems)
    {
        const int Shown = 8;
        var text = string.Join(", ", problems.Take(Shown));
        return problems.Count > Shown ? text + " and " + (problems.Count - Shown) + " more" : text;
    }

    /// <summary>
    /// Keeps a record text that could not be read under the first free numbered key, and writes the
    /// preferences to disk at once, so it is safe before anything replaces the record.
    /// </summary>
    private static void KeepDamaged(string prefix, string text, string why)
    {
        for (int n = 1; ; n++)
        {
            string key = prefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!Preferences.HasKey(key))
            {
                Preferences.SetString(key, text);
                bool onDisk = Preferences.Save();
                Debug.LogError(why + "; its text is kept as the preference '" + key + "'" + (onDisk ? "." : ", in memory only until the preferences can be written."));
                return;
            }
            // Each main scene start reads the record again: one copy of a text is enough.
            if (Preferences.GetString(key, "") == text)
            {
                Debug.LogError(why + "; its text was kept before as the preference '" + key + "'.");
                return;
            }
        }
    }
}
