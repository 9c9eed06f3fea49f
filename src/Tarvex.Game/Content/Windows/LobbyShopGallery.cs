/*
 * Registers seven preview scenes, each a call to Build with its own mix of window, language, tab
 * and ownership. Build sets up the camera and a drawn backdrop, creates the singletons, writes the
 * wanted language to the user's record and adds a LobbyShopGalleryDriver. The driver shows the
 * window later, from its own Update, so the record is ready before the captions read their text.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>
/// Scenes with the shop, options and credits windows on show over a plain camp backdrop, in Korean
/// and in English, for looking at them before the lobby exists.
/// </summary>
public static class LobbyShopGallery
{
    public const string Shop = "ShopGallery";
    public const string ShopEnglish = "ShopGalleryEng";
    public const string ShopBay = "ShopGalleryBay";
    public const string ShopOwned = "ShopGalleryOwned";
    public const string Option = "OptionGallery";
    public const string OptionEnglish = "OptionGalleryEng";
    public const string Producer = "ProducerGallery";

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Scenes.Register(Shop, () => Build(eUIWindowType.UIWindowLobbyVIP, english: false, bayTab: false, owned: false));
        rt.Scenes.Register(ShopEnglish, () => Build(eUIWindowType.UIWindowLobbyVIP, english: true, bayTab: false, owned: false));
        rt.Scenes.Register(ShopBay, () => Build(eUIWindowType.UIWindowLobbyVIP, english: true, bayTab: true, owned: false));
        rt.Scenes.Register(ShopOwned, () => Build(eUIWindowType.UIWindowLobbyVIP, english: true, bayTab: false, owned: true));
        rt.Scenes.Register(Option, () => Build(eUIWindowType.UIWindowLobbyOption, english: false, bayTab: false, owned: false));
        rt.Scenes.Register(OptionEnglish, () => Build(eUIWindowType.UIWindowLobbyOption, english: true, bayTab: false, owned: false));
        rt.Scenes.Register(Producer, () => Build(eUIWindowType.UIWindowLobbyProducer, english: false, bayTab: false, owned: false));
    }

    private static void Build(eUIWindowType type, bool english, bool bayTab, bool owned)
    {
        WindowGallery.Camera(new Color(0.4f, 0.5f, 0.5f));
        var ground = new GameObject("Backdrop").AddComponent<ShapeRenderer>();
        ground.SortingLayerName = nameof(eSortingLayerType.BG);
        ground.Draw = DrawBackdrop;

        // Has to come before USER.DATA is read below.
        User.Create();
        DataManager.Create();
        SoundManager.Create();
        UIWindowManager.Create();
        var record = USER.DATA;
        record.LanguageType = english ? eLanguageType.ENG : eLanguageType.KOR;
        // Level 1 is how the record marks the gold card as owned; without the flag the level is
        // left as it was created.
        if (owned) record.VIPLevel = 1;
        var driver = new GameObject("GalleryDriver").AddComponent<LobbyShopGalleryDriver>();
        driver.Window = type;
        driver.BayTab = bayTab;
    }

    private static void DrawBackdrop(ShapeCanvas c)
    {
        // 12.8 × 7.2 units centred on the origin, which is 1280 × 720 at 100 pixels a unit.
        c.GradientRect(-6.4f, -3.6f, 12.8f, 7.2f, new Color(0.3f, 0.34f, 0.3f), new Color(0.5f, 0.6f, 0.62f));
        c.Rect(-6.4f, -3.6f, 12.8f, 1.6f, new Color(0.36f, 0.32f, 0.22f));
        for (int i = 0; i < 4; i++)
        {
            // Tents stand at x = -4.8, -1.6, 1.6 and 4.8, even about the centre; the smaller
            // triangle drawn second leaves a dark rim.
            float x = -4.8f + i * 3.2f;
            c.Polygon(new Color(0.12f, 0.13f, 0.1f), new(x - 1f, -2f), new(x + 1f, -2f), new(x, -0.7f));
            c.Polygon(new Color(0.4f, 0.44f, 0.3f), new(x - 0.9f, -1.95f), new(x + 0.9f, -1.95f), new(x, -0.8f));
        }
    }
}
