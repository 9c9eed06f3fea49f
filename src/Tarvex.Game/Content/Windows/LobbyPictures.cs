using Tarvex.Content.Rigs;
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>
/// The lobby's pictures in <see cref="LobbyAtlases.Pictures"/>: every character's picture (the
/// character table's Image), every weapon picture (WeaponImg), a framed picture of every boss the
/// stage table names ("ui_boss_" + id) and a small landscape of every stage's map (MapImg). Each is
/// registered with a draw callback, so it costs nothing until a window shows it.
/// </summary>
public static partial class LobbyPictures
{
    public const string Atlas = LobbyAtlases.Pictures;

    /// <summary>Size of the battle's backup-hero picture (the figure in the backup button, greyed, coloured in as its gauge fills).</summary>
    public const int BackupWidth = 80, BackupHeight = 112;
    public const string BossPrefix = "ui_boss_";

    /// <summary>How the character table's hero pictures begin; every other Image is a unit's.</summary>
    public const string HeroPrefix = "hero_";

    private static readonly Color Ink = RigPalette.Outline;

    /// <summary>Every picture the tables name, by kind, in table order (the gallery's pages).</summary>
    public sealed record Catalogue(IReadOnlyList<string> Heroes, IReadOnlyList<string> Units, IReadOnlyList<string> Weapons,
        IReadOnlyList<string> Bosses, IReadOnlyList<string> Maps);

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        // the tables are read when a window first shows a picture, not at start-up
        rt.Rendering.Sprites.AddLater(Atlas, sprites =>
        {
            using var _ = rt.MakeCurrent();
            Fill(rt, sprites);
        });
    }

    private static void Fill(EngineRuntime rt, SpriteRegistry sprites)
    {
        if (rt.Resources.LoadText("Data/CharInfo") is null) return;
        var chars = new CharInfoTable().DataList;
        foreach (var row in chars)
        {
            if (!string.IsNullOrEmpty(row.Image)) RegisterCharacter(rt, sprites, row.Image, row.PrefabName);
            if (!string.IsNullOrEmpty(row.BackupImg)) RegisterBackup(rt, sprites, row.BackupImg, row.PrefabName);
            if (!string.IsNullOrEmpty(row.WeaponImg)) RegisterWeapon(sprites, row.WeaponImg);
        }
        if (rt.Resources.LoadText("Data/StageInfo") is null) return;
        var stages = new StageInfoTable().DataList;
        var byIndex = chars.ToDictionary(r => r.Index);
        var byId = chars.GroupBy(r => r.StringIndex, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        foreach (var stage in stages)
        {
            if (byIndex.TryGetValue(stage.BossIndex, out var boss)) RegisterBoss(rt, sprites, boss);
            if (byId.TryGetValue(stage.BeoModeBossIndex, out var beoBoss)) RegisterBoss(rt, sprites, beoBoss);
        }
        var maps = rt.Resources.LoadText("Data/BGImageInfo") is null ? [] : new BGImageInfoTable().DataList;
        foreach (var stage in stages)
            if (!string.IsNullOrEmpty(stage.MapImg)) RegisterMap(sprites, stage.MapImg, stage.MapType, maps);
    }

    /// <summary>The picture names the tables of the current runtime name, each once.</summary>
    public static Catalogue Names()
    {
        var chars = CHARINFO.GetTable()?.DataList ?? [];
        var stages = STAGEINFO.GetTable()?.DataList ?? [];
        var heroes = chars.Where(r => r.Image.StartsWith(HeroPrefix, StringComparison.Ordinal)).Select(r => r.Image);
        var units = chars.Where(r => !string.IsNullOrEmpty(r.Image) && !r.Image.StartsWith(HeroPrefix, StringComparison.Ordinal)).Select(r => r.Image);
        var weapons = chars.Where(r => !string.IsNullOrEmpty(r.WeaponImg)).Select(r => r.WeaponImg);
        var bosses = new List<string>();
        foreach (var s in stages)
        {
            var boss = CHARINFO.GetInfo(s.BossIndex, false);
            if (boss is not null) bosses.Add(BossPrefix + boss.StringIndex);
            if (!string.IsNullOrEmpty(s.BeoModeBossIndex)) bosses.Add(BossPrefix + s.BeoModeBossIndex);
        }
        var maps = stages.Where(s => !string.IsNullOrEmpty(s.MapImg)).Select(s => s.MapImg)
            .OrderBy(MapNumber).ThenBy(n => n, StringComparer.Ordinal);
        return new Catalogue(Once(heroes), Once(units), Once(weapons), Once(bosses), Once(maps));
    }

    private static int MapNumber(string name)
    {
        int i = name.Length;
        while (i > 0 && char.IsDigit(name[i - 1])) i--;
        return int.TryParse(name.AsSpan(i), out int n) ? n : int.MaxValue;
    }

    private static List<string> Once(IEnumerable<string> names) => names.Distinct(StringComparer.Ordinal).ToList();

    private static void Add(SpriteRegistry sprites, string name, int w, int h, Action<ShapeCanvas> draw)
    {
        if (!sprites.Has(Atlas, name)) sprites.Add(new SpriteDef(Atlas, name, w, h, draw));
    }

    /// <summary>Copies a drawing's triangles into another, each point mapped (a drawing is a list of triangles).</summary>
    private static void Stamp(ShapeCanvas into, ShapeCanvas from, Func<Vector2, Vector2> map, Color tint)
    {
        var pos = from.Positions;
        var col = from.Colors;
        bool plain = tint == Color.White;
        for (int i = 0; i + 2 < pos.Count; i += 3)
        {
            var a = map(pos[i]);
            var b = map(pos[i + 1]);
            var d = map(pos[i + 2]);
            if (plain) into.Triangle(a, b, d, col[i], col[i + 1], col[i + 2]);
            else into.Triangle(a, b, d, col[i] * tint, col[i + 1] * tint, col[i + 2] * tint);
        }
    }
}
