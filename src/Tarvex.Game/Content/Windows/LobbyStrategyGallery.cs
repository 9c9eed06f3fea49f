using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>
/// Scenes with the support units window on show over a plain lobby backdrop, for looking at it: a record
/// part way through the campaign, a discount window open, and the rank tabs taken in turn, one every
/// <see cref="LobbyStrategyGalleryDriver.RankFrames"/> frames. "StrategyGallery" is the Korean game, "StrategyGalleryEng" the English one.
/// </summary>
public static class LobbyStrategyGallery
{
    public const string Name = "StrategyGallery";
    public const string EnglishName = "StrategyGalleryEng";

    /// <summary>Operations cleared in the shown record: every rank open, three support heroes unlocked.</summary>
    public const int ClearedStages = 16;

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Scenes.Register(Name, () => Build(eLanguageType.KOR));
        rt.Scenes.Register(EnglishName, () => Build(eLanguageType.ENG));
    }

    private static void Build(eLanguageType language)
    {
        WindowGallery.Camera(new Color(0.24f, 0.27f, 0.22f));
        var ground = new GameObject("Backdrop").AddComponent<ShapeRenderer>();
        ground.SortingLayerName = nameof(eSortingLayerType.BG);
        ground.Draw = DrawBackdrop;

        DataManager.Create();
        User.Create();
        var record = USER.Record;
        record.LanguageType = language;
        record.ClearStageIndex = ClearedStages;
        record.Bay = 3_500_000_000L;
        foreach (var id in new[] { "cat_02", "hmmwv" })
            if (!record.BuyedUnit.Contains(id)) record.BuyedUnit.Add(id);
        record.SetUnitUpgrade("cat_01", 7);
        record.SetUnitUpgradeBonus("cat_01", 2);
        record.SetUnitUpgrade("f15e", 3);
        record.SelectedUnits[eSupportType.HERO] = "bagheera";

        var sale = new GameObject("SaleTimeManager").AddComponent<SaleTimeManager>();
        sale.Clock = new FixedClock(new DateTimeOffset(2024, 5, 14, 9, 10, 0, TimeSpan.Zero));
        SaleTimeManager.Create();

        UIWindowManager.Create();
        new GameObject("GalleryDriver").AddComponent<LobbyStrategyGalleryDriver>();
    }

    // the lobby's top bar and bottom menu stand where the window leaves room
    private static void DrawBackdrop(ShapeCanvas c)
    {
        c.GradientRect(-6.4f, -3.6f, 12.8f, 7.2f, new Color(0.2f, 0.22f, 0.18f), new Color(0.36f, 0.4f, 0.32f));
        c.Rect(-6.4f, 3.0f, 12.8f, 0.6f, new Color(0.1f, 0.11f, 0.1f));
        c.Rect(-6.4f, -3.6f, 12.8f, 0.85f, new Color(0.1f, 0.11f, 0.1f));
    }

    private sealed class FixedClock(DateTimeOffset now) : ISaleTimeClock
    {
        public DateTimeOffset Now => now;
    }
}
