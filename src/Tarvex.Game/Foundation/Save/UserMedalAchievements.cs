/*
 * Counts kills and clears in a flat list with one counter per character. AddKill and AddClear
 * reach their counter through Get, which searches the list and appends a zero counter on a first
 * encounter.
 */
using System.Globalization;

namespace Tarvex;

/// <summary>Kill and clear counters per character, for the medals.</summary>
public sealed class UserMedalAchievements
{
    public List<MedalAchievements> ItemList = new();

    public void Clear() => ItemList.Clear();

    /// <summary>
    /// Appends without looking for an equal CharSTRIndex; with two such counters, Get finds only
    /// the first.
    /// </summary>
    public void Add(MedalAchievements? item)
    {
        if (item is not null) ItemList.Add(item);
    }

    /// <summary>The counter of <paramref name="charSTRIndex"/>, created (0, 0) when there is none yet.</summary>
    public MedalAchievements Get(string charSTRIndex)
    {
        foreach (var m in ItemList)
            if (string.Equals(m.CharSTRIndex, charSTRIndex, StringComparison.Ordinal)) return m;
        var created = new MedalAchievements(charSTRIndex, 0, 0);
        ItemList.Add(created);
        return created;
    }

    public int GetCount() => ItemList.Count;
    public MedalAchievements? GetAt(int i) => i >= 0 && i < ItemList.Count ? ItemList[i] : null;

    public void AddKill(string charSTRIndex)
    {
        var m = Get(charSTRIndex);
        m.Kill++;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "AddKill: {0} / {1}", charSTRIndex, m.Kill));
    }

    public void AddClear(string charSTRIndex) => Get(charSTRIndex).Clear++;
}
