using Tarvex.Engine.Headless;
using Tarvex.Engine.Storage;

namespace Tarvex.Game.Tests.Support;

/// <summary>Headless hosts with design tables given as plain text, enciphered the way the build does it.</summary>
public static class FoundationHost
{
    public static HeadlessHost WithScene(int seed = 1)
    {
        var host = new HeadlessHost(seed);
        host.Runtime.Scenes.Register("Test", () => { });
        host.LoadScene("Test");
        return host;
    }

    /// <summary>Registers "Data/&lt;name&gt;" holding <paramref name="plain"/> enciphered with the table password.</summary>
    public static void Table(this HeadlessHost host, string name, string plain)
    {
        string cipher = Util.EncryptString(plain, CipherSettings.TablePassword);
        host.Runtime.Resources.RegisterText("Data/" + name, () => new TextAsset("Data/" + name, cipher));
    }

    /// <summary>Registers "Data/&lt;name&gt;" with a text taken as already enciphered.</summary>
    public static void RawTable(this HeadlessHost host, string name, string text)
        => host.Runtime.Resources.RegisterText("Data/" + name, () => new TextAsset("Data/" + name, text));

    public static List<string> ErrorLines(this HeadlessHost host) => host.Log.Errors.Select(e => e.Message).ToList();

    /// <summary>A character row with every column filled; <paramref name="set"/> overrides columns by number.</summary>
    public static string CharRow(int index, string id, params (int Column, string Value)[] set)
    {
        string[] c =
        [
            index.ToString(System.Globalization.CultureInfo.InvariantCulture), id, "name_" + id, "full_" + id, "skill_" + id,
            "MALE", "INFANTRY", "NONE", "NONE", "0", "NONE", "0", "0", "0", "0", id, "-1", "img", "bimg", "icon",
            "HEAD&TAIL", "1", "0", "1", "1", "1.5", "True", "CROSSFADE", "100", "1000", "50", "10", "NONE", "NONE",
            "1", "1", "1", "weapon", "wimg", "Bullet", "Cartrige", "1", "10", "AR", "1", "AR_1", "Hit_Body", "1",
            "0", "800", "600", "50", "50", "70", "80", "0", "30", "1.5", "10", "5", "0.2", "0.5", "0", "0", "GRENADE",
        ];
        foreach (var (col, v) in set) c[col] = v;
        return string.Join('|', c);
    }

    public const string CharHeader = "Index|StringIndex|Name|...";
}
