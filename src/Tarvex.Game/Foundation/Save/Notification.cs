/*
 * Carries one lobby notification and turns it into a four-part text and back. GetData writes the
 * parts in the order SetData expects, so the two must change together.
 */
using System.Globalization;

namespace Tarvex;

/// <summary>One queued lobby notification.</summary>
public sealed class Notification
{
    public eMainMenu MainMenu = eMainMenu.Hero;
    /// <summary>
    /// Stays -1 when the constructor used is given no tab.
    /// </summary>
    public int Tab = -1;
    public string HeroIndex = "";
    public bool ShowMsg = true;

    /// <summary>
    /// The result of SetData is dropped, so unreadable text leaves the defaults: Hero, -1, "" and
    /// true.
    /// </summary>
    public Notification(string data) => SetData(data);

    public Notification(eMainMenu mainMenu, string heroIndex)
    {
        MainMenu = mainMenu;
        HeroIndex = heroIndex ?? "";
    }

    public Notification(eMainMenu mainMenu, int tab, string heroIndex)
    {
        MainMenu = mainMenu;
        Tab = tab;
        HeroIndex = heroIndex ?? "";
    }

    public Notification(eMainMenu mainMenu, int tab)
    {
        MainMenu = mainMenu;
        Tab = tab;
    }

    /// <summary>Reads "menu|tab|hero|show". False, with the fields untouched, when a part cannot be read; another number of parts keeps the fields too.</summary>
    public bool SetData(string? data)
    {
        var parts = (data ?? "").Split('|');
        if (parts.Length != 4) return true;
        // A number that parses but belongs to no eMainMenu member is refused as well.
        if (!RecordValue.TryInt(parts[0], out int menu) || !Enum.IsDefined((eMainMenu)menu)) return false;
        if (!RecordValue.TryInt(parts[1], out int tab)) return false;
        if (!bool.TryParse(parts[3], out bool show)) return false;
        MainMenu = (eMainMenu)menu;
        Tab = tab;
        HeroIndex = parts[2];
        ShowMsg = show;
        return true;
    }

    /// <summary>
    /// The menu is written as its number, so renumbering eMainMenu would change what stored texts
    /// mean.
    /// </summary>
    public string GetData() => string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}|{3}", (int)MainMenu, Tab, HeroIndex, ShowMsg ? "True" : "False");
}
