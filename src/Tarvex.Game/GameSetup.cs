using Tarvex.Content;
using Tarvex.Content.Windows;
using Tarvex.Engine.Rendering;

namespace Tarvex;

/// <summary>Everything the game registers with a runtime before its first scene opens.</summary>
public static class GameSetup
{
    /// <summary>The scene a plain start opens: the battle of the player's next operation.</summary>
    public const string FirstScene = LaunchScene.Name;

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
        LobbyWindowContent.Register(rt, LobbyWindowKinds.Attach);
        Tarvex.Content.Rigs.RigContent.Register(rt);
        Tarvex.Content.Rigs.DroneContent.Register(rt);
        Tarvex.Content.Effects.EffectContent.Register(rt, EffectKinds.Attach);
        Tarvex.Content.Services.ServicesContent.Register(rt);
        Tarvex.Content.Backgrounds.BackgroundContent.Register(rt);
        rt.Scenes.Register(StartScene.Name, StartScene.Build);
        rt.Scenes.Register(GalleryScene, () => Tarvex.Engine.Ui.UiGallery.Build());
        rt.Scenes.Register(EffectGallery.SceneName, EffectGallery.Build);
        rt.Scenes.Register(WindowGallery.Name, WindowGallery.Build);
        rt.Scenes.Register(ScenarioGallery.Name, ScenarioGallery.Build);
        rt.Scenes.Register(BattleField.Name, BattleField.Build);
        rt.Scenes.Register(LaunchScene.Name, static () => LaunchScene.Build(static () => ModeManager.HuntStage, TutorialManager.Begin));
        rt.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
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

    /// <summary>Every fixed text the game can show before the text table exists, for font baking.</summary>
    public static IEnumerable<string> FixedTexts => StartScene.Texts.Concat(WindowGallery.Texts).Concat(Tarvex.Content.Services.ServicesContent.Texts).Concat(StorageNotice.Texts).Concat(ScenarioWindowContent.Texts).Concat(LobbyWindowContent.Texts);
}
