using Tarvex.Content;
using Tarvex.Content.Windows;
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>Everything the game registers with a runtime before its first scene opens.</summary>
public static class GameSetup
{
    /// <summary>The scene a plain start opens: the title.</summary>
    public const string FirstScene = SceneNames.Intro;

    /// <summary>The scene an automated run with a stage or a mode opens: the battle of that operation, straight away.</summary>
    public const string BattleLaunchScene = LaunchScene.Name;

    /// <summary>Every widget of the UI toolkit on one screen.</summary>
    public const string GalleryScene = "UiGallery";

    public static void Register(EngineRuntime rt)
    {
        using var _ = rt.MakeCurrent();
        // the layers draw in the order of their values
        rt.Rendering.SortingLayers.Define(Enum.GetValues<eSortingLayerType>().OrderBy(v => (int)v).Select(v => v.ToString()).ToArray());
        GameResources.RegisterData(rt);
        ManagerContent.Register(rt);
        Tarvex.Content.Shadows.ShadowContent.Register(rt);
        StorageNotice.Create();
        Tarvex.Content.Sounds.SoundContent.Register(rt);
        WindowContent.Register(rt);
        DialogContent.Register(rt);
        BattleWindowContent.Register(rt, BattleWindowKinds.Attach);
        ScenarioWindowContent.Register(rt, StoryWindowKinds.Attach);
        TutorialWindowContent.Register(rt, TutorialWindowKinds.Attach);
        LobbyShopContent.Register(rt, LobbyShopWindowKinds.Attach);
        LobbyOptionContent.Register(rt, LobbyShopWindowKinds.Attach);
        LobbyMedalContent.Register(rt, LobbyMedalKinds.Attach);
        LobbyAttendContent.Register(rt, LobbyMedalKinds.Attach);
        LobbyCampaignContent.Register(rt, LobbyCampaignKinds.Attach);
        LobbyHeroContent.Register(rt, UIWindowLobbyHero.Attach);
        LobbyStrategyContent.Register(rt, UIWindowLobbyStrategy.Attach);
        LobbyWindowContent.Register(rt, LobbyWindowKinds.Attach);
        Tarvex.Content.Rigs.RigContent.Register(rt);
        Tarvex.Content.Rigs.DroneContent.Register(rt);
        Tarvex.Content.Effects.EffectContent.Register(rt, EffectKinds.Attach);
        Tarvex.Content.Services.ServicesContent.Register(rt);
        Tarvex.Content.Backgrounds.BackgroundContent.Register(rt);
        LobbyPictures.Register(rt);
        rt.Scenes.Register(StartScene.Name, StartScene.Build);
        rt.Scenes.Register(GalleryScene, () => Tarvex.Engine.Ui.UiGallery.Build());
        rt.Scenes.Register(EffectGallery.SceneName, EffectGallery.Build);
        rt.Scenes.Register(WindowGallery.Name, WindowGallery.Build);
        rt.Scenes.Register(ScenarioGallery.Name, ScenarioGallery.Build);
        rt.Scenes.Register(PictureGallery.Name, PictureGallery.Build);
        LobbyShopGallery.Register(rt);
        LobbyCampaignGallery.Register(rt);
        LobbyStrategyGallery.Register(rt);
        rt.Scenes.Register(BattleField.Name, BattleField.Build);
        rt.Scenes.Register(LaunchScene.Name, static () => LaunchScene.Build(static () => ModeManager.HuntStage, TutorialManager.Begin));
        Tarvex.Content.Scenes.IntroSceneContent.Register(rt);
        Tarvex.Content.Scenes.LoadingSceneContent.Register(rt);
        Tarvex.Content.Scenes.PrologSceneContent.Register(rt);
        Tarvex.Content.Scenes.EndingSceneContent.Register(rt);
        Tarvex.Content.Scenes.BeoEndingSceneContent.Register(rt);
        rt.Scenes.Register(IntroScene.Name, IntroScene.Build);
        rt.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        rt.Scenes.Register(PrologScene.Name, PrologScene.Build);
        rt.Scenes.Register(SceneNames.Ending, EndingScenes.BuildEnding);
        rt.Scenes.Register(SceneNames.BeoEnding, EndingScenes.BuildBeoEnding);
        SceneTally.Install(rt);
        rt.Scenes.Register(LobbyScene.Name, LobbyScene.Build);
        rt.Scenes.Register(GameScene.Name, static () =>
        {
            ScenarioManager.Create();
            // the start order inside the build asks for the tutorial's script
            TutorialManager.InstallCallouts();
            GameScene.Build(LaunchScene.Name);
        });
        rt.Scenes.Register(Tarvex.Content.Rigs.RigGallery.Name, () => Tarvex.Content.Rigs.RigGallery.Build((model, body, gun2, order) => CharFSM.AddTo(model, body, gun2, order)));
    }

    /// <summary>
    /// Puts the scripted players into the open scene and every later one: the battle's, the dialogue's and the
    /// tutorial's hands. <paramref name="playOn"/> keeps playing from the result window; <paramref name="toLobby"/>
    /// goes back to the lobby from there (the whole game's run) rather than replaying.
    /// </summary>
    public static void InstallAutoPlay(EngineRuntime rt, bool playOn, bool toLobby)
    {
        AutoPlayer.Install(rt, playOn, toLobby);
        ScenarioAutoTap.Install(rt);
        FrontendAutoTap.Install(rt);
        TutorialAutoPlay.Install(rt);
        LobbyAutoPlay.Install(rt);
    }

    /// <summary>Every fixed text the game can show before the text table exists, for font baking.</summary>
    public static IEnumerable<string> FixedTexts => StartScene.Texts.Concat(WindowGallery.Texts).Concat(Tarvex.Content.Services.ServicesContent.Texts).Concat(StorageNotice.Texts).Concat(ScenarioWindowContent.Texts).Concat(LobbyCampaignContent.Texts).Concat(LobbyWindowContent.Texts)
        .Concat(Tarvex.Content.Scenes.IntroSceneContent.Texts).Concat(Tarvex.Content.Scenes.PrologSceneContent.Texts).Concat(PrologMain.Texts).Concat([LoadingMain.EnglishTip, IntroMain.CaptionTable.Apply("로딩중") + "..."]);
}
