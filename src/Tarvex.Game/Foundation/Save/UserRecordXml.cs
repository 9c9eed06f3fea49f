/*
 * Turns a UserData record into XML text and back. Write passes each value to User.SetItemAttribute
 * as a named element; Read lets Parse collect the elements into a dictionary, from which a Reader
 * fetches them by name, so names must agree on both sides while order is free. A map becomes one
 * item per key plus a "Keys" item, a list one item per position plus a "Cnt" item. Parse finishes
 * before the first assignment, which is why a rejected text changes nothing in the record.
 */
using System.Text;
using System.Xml;

namespace Tarvex;

/// <summary>The saved record as XML: one empty element per item, its value in the attribute "val".</summary>
public static class UserRecordXml
{
    public const string RootName = "UserData";

    /// <summary>The record text: declaration and root, no whitespace between nodes.</summary>
    public static string Write(UserData d)
    {
        ArgumentNullException.ThrowIfNull(d);
        var doc = new XmlDocument();
        doc.AppendChild(doc.CreateXmlDeclaration("1.0", "UTF-8", null));
        var root = doc.CreateElement(RootName);
        doc.AppendChild(root);
        // Binds the document and root, so WriteMap and WriteList can add items through a plain
        // delegate without knowing either.
        void Item(string name, string value) => User.SetItemAttribute(doc, root, name, value);

        Item("ClearStageIndex", RecordValue.Text(d.ClearStageIndex));
        Item("SelectedCampaignIndex", RecordValue.Text(d.SelectedCampaignIndex));
        Item("ClearBeoStageIndex", RecordValue.Text(d.ClearBeoStageIndex));
        Item("SelectedBeoCampaignIndex", RecordValue.Text(d.SelectedBeoCampaignIndex));
        Item("IsDeltaEasyMode", RecordValue.Text(d.IsDeltaEasyMode));
        // Loops over the mode numbers and not over the dictionary, so each mode gets an item; one
        // missing from the dictionary is written as not open.
        for (int m = 0; m < (int)eModeType.Count; m++)
            Item("OpenMode" + RecordValue.Text(m), RecordValue.Text(d.OpenMode.TryGetValue((eModeType)m, out var open) && open));
        // Stored as the enum's number, so renumbering the members of eModeType would change what
        // existing records mean. The same holds for LanguageType below.
        Item("SelectedMode", RecordValue.Text((int)d.SelectedMode));

        WriteMap(Item, "PlayerLV", d.PlayerLV, RecordValue.Text);
        WriteMap(Item, "PlayerUpgrade", d.PlayerUpgrade, RecordValue.Text);
        WriteMap(Item, "UnitUpgrade", d.UnitUpgrade, RecordValue.Text);
        WriteMap(Item, "UnitUpgradeBonus", d.UnitUpgradeBonus, RecordValue.Text);

        Item("SelectedHero", d.SelectedHero ?? "");
        Item("BackupHero", d.BackupHero ?? "");
        for (int t = 0; t < (int)eSupportType.COUNT; t++)
            Item("SelectedUnits" + RecordValue.Text(t), d.SelectedUnits.TryGetValue((eSupportType)t, out var unit) ? unit ?? "" : "");

        WriteList(Item, "BuyedHero", d.BuyedHero, s => s ?? "");
        WriteList(Item, "BuyedUnit", d.BuyedUnit, s => s ?? "");
        WriteList(Item, "BuyedShopGoods", d.BuyedShopGoods, s => s ?? "");
        WriteList(Item, "MedalRewardDone", d.MedalRewardDone, RecordValue.Text);
        WriteList(Item, "ScenarioDone", d.ScenarioDone, RecordValue.Text);

        Item("VIPLevel", RecordValue.Text(d.VIPLevel));
        Item("VIPEnable", RecordValue.Text(d.VIPEnable));
        Item("BuyedCartrigeCount", RecordValue.Text(d.BuyedCartrigeCount));
        Item("Bay", RecordValue.Text(d.Bay));
        Item("FuryGage", RecordValue.Text(d.FuryGage));
        Item("FireCount", RecordValue.Text(d.FireCount));
        Item("TuturialDone", RecordValue.Text(d.TuturialDone));
        Item("BuyedRemoveAds", RecordValue.Text(d.BuyedRemoveAds));
        Item("LastLoginDay", RecordValue.Text(d.LastLoginDay));
        Item("AttendCount", RecordValue.Text(d.AttendCount));
        Item("AdviceReview", RecordValue.Text(d.AdviceReview));
        Item("TotalKillCount", RecordValue.Text(d.TotalKillCount));
        Item("TotalClearCount", RecordValue.Text(d.TotalClearCount));
        Item("HighHuntScore", RecordValue.Text(d.HighHuntScore));
        Item("LanguageType", RecordValue.Text((int)d.LanguageType));
        Item("GlobalVolume", RecordValue.Text(d.GlobalVolume));

        // Notifications and medal counters supply their own text through GetData; Read hands that
        // text back to SetData.
        WriteList(Item, "userNotification", d.userNotification.ItemList, n => n.GetData());
        WriteList(Item, "userMedalAchievements", d.userMedalAchievements.ItemList, m => m.GetData());

        return doc.OuterXml;
    }

    /// <summary>
    /// Writes a map so that its keys can be found again: {a: 1, b: 2} under "PlayerLV" gives the
    /// items PlayerLVa and PlayerLVb, then PlayerLVKeys with "a|b".
    /// </summary>
    private static void WriteMap<T>(Action<string, string> item, string prefix, Dictionary<string, T> map, Func<T, string> text)
    {
        var keys = new StringBuilder();
        foreach (var (key, value) in map)
        {
            item(prefix + key, text(value));
            // The separator goes only between keys. An empty map therefore writes an empty "Keys"
            // value, which Map reads as no entries.
            if (keys.Length > 0) keys.Append('|');
            keys.Append(key);
        }
        item(prefix + "Keys", keys.ToString());
    }

    /// <summary>
    /// Writes the count first, then the entries by position: two heroes give BuyedHeroCnt,
    /// BuyedHero0 and BuyedHero1.
    /// </summary>
    private static void WriteList<T>(Action<string, string> item, string prefix, List<T> list, Func<T, string> text)
    {
        item(prefix + "Cnt", RecordValue.Text(list.Count));
        for (int i = 0; i < list.Count; i++) item(prefix + RecordValue.Text(i), text(list[i]));
    }

    /// <summary>
    /// Reads a record text into <paramref name="d"/>, which should hold the new-player values. Items are
    /// found by name; an absent item keeps its default, and so does one whose value cannot be read,
    /// whose name is then added to <paramref name="unreadable"/>. A text that is not a record leaves
    /// <paramref name="d"/> untouched.
    /// </summary>
    public static RecordReadResult Read(string? text, UserData d, List<string> unreadable)
    {
        ArgumentNullException.ThrowIfNull(d);
        ArgumentNullException.ThrowIfNull(unreadable);
        // Has its own result and reports no problem, so a caller can tell a missing text from a
        // damaged one.
        if (string.IsNullOrEmpty(text)) return RecordReadResult.Empty;
        var items = Parse(text, unreadable);
        if (items is null) return RecordReadResult.Unreadable;
        // Taken so that names already in the caller's list do not count against this text: with 2
        // names on entry, 2 at the end still means Read, and 3 means ReadWithDefaults.
        int before = unreadable.Count;
        var r = new Reader(items, unreadable);

        // The fallbacks here are assigned even when the item is absent, whatever the record held
        // before. They repeat the values of UserData.Init, so a changed new-player value has to be
        // changed in both places.
        d.ClearStageIndex = r.Int("ClearStageIndex", 0);
        d.SelectedCampaignIndex = r.Int("SelectedCampaignIndex", 0);
        d.ClearBeoStageIndex = r.Int("ClearBeoStageIndex", 0);
        d.SelectedBeoCampaignIndex = r.Int("SelectedBeoCampaignIndex", 0);
        d.IsDeltaEasyMode = r.Bool("IsDeltaEasyMode", false);
        for (int m = 0; m < (int)eModeType.Count; m++)
            d.OpenMode[(eModeType)m] = r.Bool("OpenMode" + RecordValue.Text(m), m == (int)eModeType.Delta);
        d.SelectedMode = r.Enum("SelectedMode", eModeType.Delta, eModeType.Delta, eModeType.Beo, eModeType.Hunt);

        r.Map("PlayerLV", d.PlayerLV, RecordValue.TryDecimal);
        r.Map("PlayerUpgrade", d.PlayerUpgrade, RecordValue.TryInt);
        r.Map("UnitUpgrade", d.UnitUpgrade, RecordValue.TryInt);
        r.Map("UnitUpgradeBonus", d.UnitUpgradeBonus, RecordValue.TryInt);

        d.SelectedHero = r.Text("SelectedHero", GlobalType.DefaultHero);
        d.BackupHero = r.Text("BackupHero", "");
        // The default unit is used only when the item is absent; a stored empty value stays "".
        for (int t = 0; t < (int)eSupportType.COUNT; t++)
            d.SelectedUnits[(eSupportType)t] = r.Text("SelectedUnits" + RecordValue.Text(t), GlobalType.DefaultUnits[t]);

        // Stored entries join those the list already holds. After Init the default hero is in
        // BuyedHero, so a text naming it and one more hero gives two entries, not three.
        r.TextList("BuyedHero", d.BuyedHero);
        r.TextList("BuyedUnit", d.BuyedUnit);
        r.TextList("BuyedShopGoods", d.BuyedShopGoods);
        r.IntList("MedalRewardDone", d.MedalRewardDone);
        r.IntList("ScenarioDone", d.ScenarioDone);

        d.VIPLevel = r.Int("VIPLevel", 0);
        d.VIPEnable = r.Bool("VIPEnable", false);
        d.BuyedCartrigeCount = r.Int("BuyedCartrigeCount", 0);
        d.Bay = r.Long("Bay", GlobalType.StartBay);
        d.FuryGage = r.Int("FuryGage", 0);
        d.FireCount = r.Int("FireCount", 0);
        d.TuturialDone = r.Bool("TuturialDone", false);
        d.BuyedRemoveAds = r.Bool("BuyedRemoveAds", false);
        d.LastLoginDay = r.Long("LastLoginDay", 0);
        d.AttendCount = r.Int("AttendCount", 0);
        d.AdviceReview = r.Bool("AdviceReview", false);
        d.TotalKillCount = r.Long("TotalKillCount", 0);
        d.TotalClearCount = r.Long("TotalClearCount", 0);
        d.HighHuntScore = r.Long("HighHuntScore", 0);
        d.LanguageType = r.Enum("LanguageType", eLanguageType.KOR, eLanguageType.KOR, eLanguageType.ENG);
        d.GlobalVolume = r.Float("GlobalVolume", 1f);

        // Add sorts by menu, and stably, so notifications of one menu keep their stored order.
        foreach (var (name, s) in r.Entries("userNotification"))
        {
            // An absent or empty entry is passed over without being reported as unreadable.
            if (s.Length == 0) continue;
            var n = new Notification(eMainMenu.Hero, -1);
            // The object joins the record only after SetData accepts the text, so a half-filled
            // one is dropped.
            if (n.SetData(s)) d.userNotification.Add(n);
            else unreadable.Add(name);
        }
        // Counters are appended without merging, so reading into a record that already has some
        // would leave two for the same character.
        foreach (var (name, s) in r.Entries("userMedalAchievements"))
        {
            if (s.Length == 0) continue;
            var m = new MedalAchievements("", 0, 0);
            if (m.SetData(s)) d.userMedalAchievements.Add(m);
            else unreadable.Add(name);
        }

        return unreadable.Count > before ? RecordReadResult.ReadWithDefaults : RecordReadResult.Read;
    }

    /// <summary>The "val" of the first element of each name, in document order; null when the text is not a record.</summary>
    private static Dictionary<string, string?>? Parse(string text, List<string> problems)
    {
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            // A text with a DOCTYPE makes the load throw an XmlException here and so ends as
            // unreadable, like any text that is not well-formed; no external resource is looked
            // up.
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            doc.Load(reader);
        }
        catch (XmlException e)
        {
            problems.Add("not XML: " + e.Message);
            return null;
        }
        // The comparison is case-sensitive: a root called "userdata" is refused.
        if (doc.DocumentElement is null || doc.DocumentElement.Name != RootName)
        {
            problems.Add("no " + RootName + " root");
            return null;
        }
        var items = new Dictionary<string, string?>(StringComparer.Ordinal);
        // Takes elements at any depth, the root included. The first of several equal names wins,
        // and an element without "val" is kept as null, which the Reader treats like an absent
        // one.
        foreach (XmlElement e in doc.GetElementsByTagName("*"))
            items.TryAdd(e.Name, e.HasAttribute("val") ? e.GetAttribute("val") : null);
        return items;
    }

    /// <summary>
    /// A delegate of its own is needed because Func cannot describe an out parameter.
    /// </summary>
    private delegate bool TryParse<T>(string? s, out T value);

    /// <summary>
    /// Looks items up by name and converts them. The list of unreadable names is the caller's own
    /// object, so each failed conversion shows in Read's final count.
    /// </summary>
    private sealed class Reader(Dictionary<string, string?> items, List<string> unreadable)
    {
        // Item names are written encoded where a key would not make a valid element name.
        private string? Raw(string name) => items.TryGetValue(XmlConvert.EncodeLocalName(name), out var v) ? v : null;

        /// <summary>
        /// Separates two cases that both give the fallback: an absent item does so silently, while
        /// one that is present but does not parse also has its name reported.
        /// </summary>
        private T Value<T>(string name, T fallback, TryParse<T> parse)
        {
            var s = Raw(name);
            if (s is null) return fallback;
            if (parse(s, out var v)) return v;
            unreadable.Add(name);
            return fallback;
        }

        public int Int(string name, int fallback) => Value(name, fallback, RecordValue.TryInt);
        public long Long(string name, long fallback) => Value(name, fallback, RecordValue.TryLong);
        public bool Bool(string name, bool fallback) => Value(name, fallback, RecordValue.TryBool);
        public float Float(string name, float fallback) => Value(name, fallback, RecordValue.TryFloat);
        /// <summary>
        /// Any text is acceptable, so this reports nothing, and an empty value counts as present.
        /// </summary>
        public string Text(string name, string fallback) => Raw(name) ?? fallback;

        /// <summary>An enumeration stored as its number; only the listed members count as readable.</summary>
        public T Enum<T>(string name, T fallback, params T[] allowed) where T : struct, System.Enum
        {
            var s = Raw(name);
            if (s is null) return fallback;
            // A number that parses but matches none of the allowed members falls through to the
            // report below, so an undefined enum value cannot enter the record.
            if (RecordValue.TryInt(s, out int n))
                foreach (var a in allowed)
                    if (Convert.ToInt32(a, System.Globalization.CultureInfo.InvariantCulture) == n) return a;
            unreadable.Add(name);
            return fallback;
        }

        /// <summary>
        /// Follows the "Keys" item only; a value item whose key is not listed there is ignored.
        /// With keys "a|b|a", an item for a holding 3 and none for b, the map gets a = 3 and b = 0,
        /// and the second a is skipped.
        /// </summary>
        public void Map<T>(string prefix, Dictionary<string, T> map, TryParse<T> parse)
        {
            var keys = Raw(prefix + "Keys");
            if (string.IsNullOrEmpty(keys)) return;
            foreach (var key in keys.Split('|'))
            {
                // A key named twice keeps its first place; both name the same item anyway.
                if (key.Length == 0 || map.ContainsKey(key)) continue;
                var s = Raw(prefix + key);
                T value = default!; // an absent item reads as 0
                if (s is not null && !parse(s, out value))
                {
                    // An unreadable value leaves its key out of the map altogether, while an
                    // absent one adds the key with 0.
                    unreadable.Add(prefix + key);
                    continue;
                }
                map.Add(key, value);
            }
        }

        /// <summary>The entries of a list item: its count item, then one item per position (absent ones as "").</summary>
        public IEnumerable<(string Name, string Text)> Entries(string prefix)
        {
            // An absent or unreadable count gives no entries, the unreadable one being reported as
            // well; a negative count never enters the loop.
            int count = Int(prefix + "Cnt", 0);
            // No list can hold more entries than the text has items; a huge count is not worth looping over.
            count = Math.Min(count, items.Count);
            for (int i = 0; i < count; i++)
            {
                string name = prefix + RecordValue.Text(i);
                // A gap is returned as "" and does not end the list, so with a count of 3 and item
                // 1 missing, item 2 is still reached.
                yield return (name, Raw(name) ?? "");
            }
        }

        /// <summary>
        /// Drops empty and repeated entries without a report, so the list can end up shorter than
        /// its stored count.
        /// </summary>
        public void TextList(string prefix, List<string> list)
        {
            foreach (var (_, s) in Entries(prefix))
                if (s.Length > 0 && !list.Contains(s)) list.Add(s);
        }

        public void IntList(string prefix, List<int> list)
        {
            foreach (var (name, s) in Entries(prefix))
            {
                if (s.Length == 0) continue;
                if (!RecordValue.TryInt(s, out int v))
                {
                    unreadable.Add(name);
                    continue;
                }
                // Zero, negative and repeated numbers are readable but not kept, and are not
                // reported: 5, 0, 5 gives a list holding one 5.
                if (v > 0 && !list.Contains(v)) list.Add(v);
            }
        }
    }
}
