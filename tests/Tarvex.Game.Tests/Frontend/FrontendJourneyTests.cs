/*
 * Plays whole stretches of the front end with FrontendAutoTap doing the touching, and checks which
 * scenes are passed. MenuSceneHost sets up the saved record, SceneTally lists the scenes visited,
 * and the tap script is installed once the first scene is loaded.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Frontend;

public sealed class FrontendJourneyTests
{
    [Fact]
    public void The_scripted_hand_takes_a_new_player_from_the_title_through_the_prologue_into_the_tutorial_battle()
    {
        using var host = MenuSceneHost.Create(tutorialDone: false);
        // Cleared before the load so that the first scene is counted and nothing from an earlier
        // test is.
        SceneTally.Clear();
        host.LoadScene(GameSetup.FirstScene);
        FrontendAutoTap.Install(host.Runtime);
        // title ~2 s, prologue ~20 s with its reading pauses, loading 3.2 s
        Assert.True(host.StepUntilScene(SceneNames.Game, MenuSceneHost.Frames(40)));
        Assert.Equal([SceneNames.Intro, SceneNames.Prolog, SceneNames.Loading, SceneNames.Game], SceneTally.Visited);
        Assert.True(TutorialFlags.Enable);
        Assert.Equal(0, host.Log.ExceptionCount);
    }

    [Fact]
    public void The_scripted_hand_answers_the_update_offer_with_Cancel_and_starts_a_done_record_in_the_lobby()
    {
        using var host = MenuSceneHost.Create(tutorialDone: true);
        // A store version of 9.9.9 is newer than the game's and brings up the update offer.
        host.StoreCheck(static (_, _) => Task.FromResult("\"softwareVersion\": \"9.9.9\""));
        var opened = new List<string>();
        host.Runtime.OpenUrlHandler = url =>
        {
            opened.Add(url);
            return true;
        };
        SceneTally.Clear();
        host.LoadScene(SceneNames.Intro);
        FrontendAutoTap.Install(host.Runtime);
        Assert.True(host.StepUntil(() => MESSAGE.IsShow, 30));
        Assert.True(host.StepUntilScene(SceneNames.Lobby, MenuSceneHost.Frames(6)));
        // An empty list proves Cancel was pressed, since OK would open the store page.
        Assert.Empty(opened);
        Assert.Equal([SceneNames.Intro, SceneNames.Lobby], SceneTally.Visited);
    }

    [Fact]
    public void The_scripted_hand_touches_the_Beo_ending_prompt()
    {
        using var host = MenuSceneHost.Create();
        // The ending scene is loaded with play data already in place, as after a battle.
        PlayData.Create();
        host.LoadScene(SceneNames.BeoEnding);
        FrontendAutoTap.Install(host.Runtime);
        Assert.True(host.StepUntilScene(SceneNames.Lobby, MenuSceneHost.Frames(30)));
    }
}
