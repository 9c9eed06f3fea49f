using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>
/// Scenes with the heroes window on show over a lobby-coloured backdrop, for a record with a few heroes
/// owned and levelled in Delta's easy setting: "HeroGallery" in Korean and "HeroGalleryEng" in English
/// step once to an owned hero who is not deployed, so the comparison bars show; "HeroGalleryInfo" and
/// "HeroGalleryInfoEng" open its biography; "HeroGalleryBuy" and "HeroGalleryBuyEng" step to a hero for sale, "HeroGalleryShop" back
/// to the shop's bonus hero and "HeroGalleryLocked" to an operation's reward hero.
/// </summary>
public static class LobbyHeroGallery
{
    public const string Name = "HeroGallery";
    public const string EnglishName = "HeroGalleryEng";
    public const string InfoName = "HeroGalleryInfo";
    public const string InfoEnglishName = "HeroGalleryInfoEng";
    public const string BuyName = "HeroGalleryBuy";
    public const string BuyEnglishName = "HeroGalleryBuyEng";
    public const string ShopName = "HeroGalleryShop";
    public const string LockedName = "HeroGalleryLocked";

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Scenes.Register(Name, () => Build(eLanguageType.KOR, 1, false));
        rt.Scenes.Register(EnglishName, () => Build(eLanguageType.ENG, 1, false));
        rt.Scenes.Register(InfoName, () => Build(eLanguageType.KOR, 1, true));
        rt.Scenes.Register(InfoEnglishName, () => Build(eLanguageType.ENG, 1, true));
        rt.Scenes.Register(BuyName, () => Build(eLanguageType.KOR, 2, false));
        rt.Scenes.Register(BuyEnglishName, () => Build(eLanguageType.ENG, 2, false));
        // backwards from the first hero: the shop's bonus hero, then an operation's reward hero
        rt.Scenes.Register(ShopName, () => Build(eLanguageType.KOR, -1, false));
        rt.Scenes.Register(LockedName, () => Build(eLanguageType.ENG, -2, false));
    }

    private static void Build(eLanguageType language, int steps, bool info)
    {
        WindowGallery.Camera(new Color(0.3f, 0.34f, 0.3f));
        var back = new GameObject("Backdrop").AddComponent<ShapeRenderer>();
        back.SortingLayerName = nameof(eSortingLayerType.BG);
        back.Draw = DrawBackdrop;

        DataManager.Create();
        User.Create();
        PlayData.Create();
        var r = USER.Record;
        r.LanguageType = language;
        r.SelectedMode = eModeType.Delta;
        r.IsDeltaEasyMode = true;
        r.Bay = 12_345_000_000L;
        r.ClearStageIndex = 6;
        foreach (var id in new[] { "dail", "kong" })
            if (!r.BuyedHero.Contains(id)) r.BuyedHero.Add(id);
        r.SelectedHero = "pan";
        r.SetPlayerLV("pan", 3.45m);
        r.SetPlayerLV("dail", 1.2m);
        r.SetPlayerUpgrade("dail", 7);
        UIWindowManager.Create();
        var driver = new GameObject("GalleryDriver").AddComponent<LobbyHeroGalleryDriver>();
        driver.OpenInfo = info;
        driver.Steps = steps;
    }

    private static void DrawBackdrop(ShapeCanvas c)
    {
        // the lobby's tent wall and the top bar and menu bands the window sits between
        c.GradientRect(-6.4f, -3.6f, 12.8f, 7.2f, new Color(0.24f, 0.27f, 0.22f), new Color(0.4f, 0.42f, 0.33f));
        for (int i = 0; i < 9; i++) c.Rect(-6.4f + i * 1.6f, -3.6f, 0.08f, 7.2f, new Color(0.2f, 0.22f, 0.18f));
        c.Rect(-6.4f, 3.0f, 12.8f, 0.6f, new Color(0.12f, 0.13f, 0.11f));
        c.Rect(-6.4f, -3.6f, 12.8f, 0.7f, new Color(0.12f, 0.13f, 0.11f));
    }
}
