using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>
/// Scenes with the medals window or the attendance window on show over a plain lobby backdrop, in Korean
/// or English, for a record with a few medals gained (one reward already taken) and two days attended.
/// </summary>
public static class LobbyMedalGallery
{
    public const string MedalName = "MedalGallery";
    public const string AttendName = "AttendGallery";

    /// <summary>The same scenes in an English game.</summary>
    public const string EnglishSuffix = "Eng";

    public static void BuildMedals() => Build(eUIWindowType.UIWindowLobbyMedal, english: false);

    public static void BuildMedalsEnglish() => Build(eUIWindowType.UIWindowLobbyMedal, english: true);

    public static void BuildAttend() => Build(eUIWindowType.UIWindowLobbyAttend, english: false);

    public static void BuildAttendEnglish() => Build(eUIWindowType.UIWindowLobbyAttend, english: true);

    private static void Build(eUIWindowType window, bool english)
    {
        WindowGallery.Camera(new Color(0.3f, 0.34f, 0.3f));
        var backdrop = new GameObject("Backdrop").AddComponent<ShapeRenderer>();
        backdrop.SortingLayerName = nameof(eSortingLayerType.BG);
        backdrop.Draw = DrawBackdrop;

        DataManager.Create();
        // no record owner: the gallery's record is a stand-in that is never saved, so a look at it leaves the player's own alone
        PlayData.Create();
        var playData = PlayData.INSTANCE;
        if (playData != null) playData.CurScene = eScene.Lobby;
        FillRecord(english);
        UIWindowManager.Create();
        new GameObject("GalleryDriver").AddComponent<Driver>().Window = window;
    }

    private static void FillRecord(bool english)
    {
        var d = USER.DATA;
        d.LanguageType = english ? eLanguageType.ENG : eLanguageType.KOR;
        d.SetPlayerLV("pan", GlobalType.PlayerMaxLV);
        d.SetPlayerLV("beo", GlobalType.PlayerMaxLV);
        d.SetPlayerLV("boomer", 6m);
        if (!d.MedalRewardDone.Contains(1)) d.MedalRewardDone.Add(1);
        var pan = d.userMedalAchievements.Get("pan");
        pan.Kill = 1284;
        pan.Clear = 17;
        var beo = d.userMedalAchievements.Get("beo");
        beo.Kill = 312;
        beo.Clear = 5;
        d.AttendCount = 2;
    }

    // the lobby's barracks wall at dusk, where the lobby's own backdrop will be
    private static void DrawBackdrop(ShapeCanvas c)
    {
        c.GradientRect(-6.4f, -3.6f, 12.8f, 7.2f, new Color(0.2f, 0.22f, 0.19f), new Color(0.42f, 0.44f, 0.36f));
        for (int i = 0; i < 8; i++)
            c.Rect(-6.4f + i * 1.7f, -3.6f, 0.08f, 7.2f, new Color(0.16f, 0.18f, 0.15f));
        c.Rect(-6.4f, 2.9f, 12.8f, 0.7f, new Color(0.12f, 0.13f, 0.12f));
        c.Rect(-6.4f, -3.6f, 12.8f, 1.0f, new Color(0.12f, 0.13f, 0.12f));
    }

    private sealed class Driver : Behaviour
    {
        public eUIWindowType Window;
        private bool _shown;

        protected override void Update()
        {
            if (_shown) return;
            var manager = UIWindowManager.INSTANCE;
            if (manager == null) return;
            _shown = true;
            manager.ShowWindow(Window);
        }
    }
}
