using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>
/// Scenes with the heroes window on show over a lobby-coloured backdrop, for a record with a few heroes
/// owned and levelled in Delta's easy setting: "HeroGallery" in Korean, "HeroGalleryEng" in English and
/// "HeroGalleryInfo" with the biography open. The window steps once to a hero who is not deployed, so the
/// comparison bars show.
/// </summary>
public static class LobbyHeroGallery
{
    public const string Name = "HeroGallery";
    public const string EnglishName = "HeroGalleryEng";
    public const string InfoName = "HeroGalleryInfo";

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Scenes.Register(Name, () => Build(eLanguageType.KOR, false));
        rt.Scenes.Register(EnglishName, () => Build(eLanguageType.ENG, false));
        rt.Scenes.Register(InfoName, () => Build(eLanguageType.KOR, true));
    }

    private static void Build(eLanguageType language, bool info)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Tag = "MainCamera";
        cam.OrthographicSize = 3.6f;
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.3f, 0.34f, 0.3f);
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        cam.Transform.Position = new Vector3(0, 0, -10);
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
