using Tarvex.Engine.Rendering;

namespace Tarvex.Content.Windows;

/// <summary>
/// Scenes with the operations window open on a record part-way through the main campaign (cleared,
/// current and locked rows), in Korean and in English, for looking at the window.
/// </summary>
public static class LobbyCampaignGallery
{
    public const string Name = "CampaignGallery";
    public const string EnglishName = "CampaignGalleryEng";

    /// <summary>The main campaign's last stage as the current operation: the secret card.</summary>
    public const string SecretName = "CampaignGallerySecret";

    /// <summary>A new player's first visit: the first briefing plays over the list.</summary>
    public const string BriefingName = "CampaignGalleryBriefing";

    /// <summary>Cleared operations of the shown record.</summary>
    public const int Cleared = 6;

    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Scenes.Register(Name, () => Build(eLanguageType.KOR, Cleared, 3));
        // the English scene opens on the current operation, so the list scrolls to it and the locked preview
        rt.Scenes.Register(EnglishName, () => Build(eLanguageType.ENG, Cleared, Cleared));
        rt.Scenes.Register(SecretName, () => Build(eLanguageType.KOR, 37, 37));
        rt.Scenes.Register(BriefingName, () => Build(eLanguageType.KOR, 0, 0, briefing: true));
    }

    private static void Build(eLanguageType language, int cleared, int selected, bool briefing = false)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Tag = "MainCamera";
        cam.ClearColor = true;
        cam.BackgroundColor = new Color(0.3f, 0.34f, 0.3f);
        cam.CullingMask = ~(1 << Tarvex.Engine.Ui.UIRoot.DefaultLayer);
        StandInPictures(EngineRuntime.Current.Rendering.Sprites);

        DataManager.Create();
        User.Create();
        PlayData.Create();
        var d = USER.Record;
        d.LanguageType = language;
        d.SelectedMode = eModeType.Delta;
        d.ClearStageIndex = cleared;
        d.SelectedCampaignIndex = selected;
        // the briefings are not what this scene shows
        var table = SCENARIODATA.GetTable();
        if (table is not null && !briefing) foreach (var row in table.DataList) if (!d.ScenarioDone.Contains(row.Index)) d.ScenarioDone.Add(row.Index);
        UIWindowManager.Create();
        var manager = UIWindowManager.INSTANCE;
        if (manager != null) manager.ShowWindow(eUIWindowType.UIWindowLobbyCampaign);
    }

    // plain pictures where the lobby's picture atlas has none, so the cards are not empty
    private static void StandInPictures(SpriteRegistry sprites)
    {
        for (int i = 1; i <= 10; i++)
        {
            int n = i;
            string name = "ui_mission_bg" + n;
            if (!sprites.Has(LobbyAtlases.Pictures, name))
                sprites.Add(new SpriteDef(LobbyAtlases.Pictures, name, 192, 116, c =>
                {
                    c.GradientRect(0, 0, 192, 116, new Color(0.8f, 0.72f, 0.5f), new Color(0.45f, 0.6f, 0.75f - n * 0.03f));
                    c.Rect(0, 0, 192, 30, new Color(0.45f, 0.4f, 0.26f));
                }));
        }
        foreach (var id in new[] { "boss_01", "boss_02", "boss_03", "boss_04", "boss_05", "gorat", "omar", "human" })
        {
            string name = LobbyCampaignNodes.BossPicturePrefix + id;
            if (!sprites.Has(LobbyAtlases.Pictures, name))
                sprites.Add(new SpriteDef(LobbyAtlases.Pictures, name, 96, 96, c =>
                {
                    c.Circle(new(48, 40), 36, new Color(0.07f, 0.08f, 0.07f));
                    c.Circle(new(48, 40), 32, new Color(0.55f, 0.5f, 0.42f));
                    c.Triangle(new(26, 66), new(38, 92), new(44, 66), new Color(0.07f, 0.08f, 0.07f));
                }));
        }
    }
}
