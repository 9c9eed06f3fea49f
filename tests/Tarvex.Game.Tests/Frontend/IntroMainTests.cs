/*
 * Tests the title scene run by IntroMain: the store version check with its caption, the update
 * offer, the start button with its fade and save, and the settings the scene applies on loading.
 * StoreCheck replaces the store request, so a test decides when and with what the check ends. The
 * start button stays hidden until the check and any offer are done; pressing it fades for
 * IntroMain.FadeTime and then loads the prologue or the lobby, depending on the tutorial.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Support;

namespace Tarvex.Game.Tests.Frontend;

public sealed class IntroMainTests
{
    [Fact]
    public void While_the_check_runs_an_English_caption_cycles_Loading_with_none_to_three_dots_every_half_second()
    {
        using var host = MenuSceneHost.Create(language: eLanguageType.ENG);
        // A task that does not finish holds the title in its checking state for as long as the
        // test needs.
        var pending = new TaskCompletionSource<string>();
        host.StoreCheck((_, _) => pending.Task);
        host.LoadScene(SceneNames.Intro);
        var intro = IntroMain.INSTANCE!;
        var seen = new List<string>();
        // 0.5 s a step: four steps and the first again in 2.5 s
        for (int f = 0; f < MenuSceneHost.Frames(2.5) + 1; f++)
        {
            var text = intro.Text!.Text;
            // Only changes are noted, so the list shows the order of the captions whatever the
            // number of frames each one lasts.
            if (seen.Count == 0 || seen[^1] != text) seen.Add(text);
            host.Step();
        }
        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading...", "Loading", "Loading."], seen);
        Assert.False(intro.StartBtn!.GameObject.ActiveSelf);
        // Ends the check that is still waiting before the host is disposed.
        pending.SetCanceled();
    }

    [Fact]
    public void A_Korean_game_shows_the_table_text_of_the_caption()
    {
        using var host = MenuSceneHost.Create(language: eLanguageType.KOR);
        Assert.Equal("로딩중..", IntroMain.Caption(2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_update_offer_shows_the_start_button_for_either_answer_and_OK_opens_the_store_page(bool ok)
    {
        using var host = MenuSceneHost.Create();
        // The version is found in page markup with spaces around it, while the journey test feeds
        // the quoted key and value form.
        host.StoreCheck((_, _) => Task.FromResult("<div itemprop=\"softwareVersion\"> 9.9.9 </div>"));
        var opened = new List<string>();
        host.Runtime.OpenUrlHandler = url =>
        {
            opened.Add(url);
            return true;
        };
        host.LoadScene(SceneNames.Intro);
        Assert.True(host.StepUntil(() => MESSAGE.IsShow, 30));
        var intro = IntroMain.INSTANCE!;
        // The offer must be answered first; until then the player cannot start.
        Assert.False(intro.StartBtn!.GameObject.ActiveSelf);
        var message = UIWindowManager.INSTANCE!.FindWindow<UIWindowMessage>()!;
        host.Click(ok ? message.OKBtn2! : message.CancelBtn2!);
        Assert.True(intro.StartBtn.GameObject.ActiveSelf);
        // Cancel opens nothing. OK opens one address, built from the app's own identifier.
        Assert.Equal(ok ? ["market://details?id=" + host.Runtime.AppIdentifier] : [], opened);
    }

    [Fact]
    public void Start_on_a_first_run_saves_the_easy_setting_and_goes_to_the_prologue()
    {
        using var host = MenuSceneHost.Create(tutorialDone: false);
        // Stored as false first, so that a true read later can come only from the start button.
        USER.DATA.IsDeltaEasyMode = false;
        USER.SAVE();
        host.LoadScene(SceneNames.Intro);
        var intro = IntroMain.INSTANCE!;
        Assert.True(host.StepUntil(() => intro.StartBtn!.GameObject.ActiveInHierarchy, 10));
        host.Click(intro.StartBtn!);
        // The press alone has not saved anything yet; the setting is written later, by the time
        // the prologue is loaded.
        Assert.False(SavedRecord(host).IsDeltaEasyMode);
        // the 1 s fade, then the asynchronous load
        Assert.True(host.StepUntilScene(SceneNames.Prolog, MenuSceneHost.Frames(IntroMain.FadeTime) + 10));
        Assert.True(SavedRecord(host).IsDeltaEasyMode);
    }

    [Fact]
    public void Start_after_the_tutorial_goes_to_the_lobby_without_saving()
    {
        using var host = MenuSceneHost.Create(tutorialDone: true);
        host.LoadScene(SceneNames.Intro);
        var intro = IntroMain.INSTANCE!;
        Assert.True(host.StepUntil(() => intro.StartBtn!.GameObject.ActiveInHierarchy, 10));
        string before = host.Runtime.Preferences.GetString(User.PrefKey);
        // An unsaved change in memory: any save on the way to the lobby would alter the stored
        // text and fail the comparison.
        USER.DATA.Bay += 1234;
        host.Click(intro.StartBtn!);
        Assert.True(host.StepUntilScene(SceneNames.Lobby, MenuSceneHost.Frames(IntroMain.FadeTime) + 10));
        Assert.Equal(before, host.Runtime.Preferences.GetString(User.PrefKey));
    }

    [Fact]
    public void A_double_press_of_start_fades_and_loads_once()
    {
        using var host = MenuSceneHost.Create(tutorialDone: false);
        host.LoadScene(SceneNames.Intro);
        var intro = IntroMain.INSTANCE!;
        Assert.True(host.StepUntil(() => intro.StartBtn!.GameObject.ActiveInHierarchy, 10));
        int loads = 0;
        // Counts finished loads of the prologue, because a second load of the same scene would not
        // show in the scene name.
        host.Runtime.Scenes.SceneLoaded += s => { if (s.Name == SceneNames.Prolog) loads++; };
        host.Click(intro.StartBtn!);
        // Lets the fade get under way, so that a restart would show as a drop in alpha.
        host.Step(10);
        float alpha = intro.Fade!.Alpha;
        host.Click(intro.StartBtn!);
        // the fade goes on from where it was rather than starting again
        Assert.True(intro.Fade.Alpha >= alpha);
        Assert.Equal(1, intro.Starts);
        Assert.True(host.StepUntilScene(SceneNames.Prolog, MenuSceneHost.Frames(IntroMain.FadeTime) + 10));
        // Further frames give a second load, if one were queued, the time to arrive.
        host.Step(10);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void The_ad_object_outlives_the_title_and_a_second_visit_keeps_the_same_one()
    {
        using var host = MenuSceneHost.Create(tutorialDone: true);
        host.LoadScene(SceneNames.Intro);
        var ads = AdsSet.ins!;
        // A mark on the first object: a replacement would not carry it to the second visit.
        ads.num = 2;
        host.LoadScene(SceneNames.Lobby);
        host.Step();
        host.LoadScene(SceneNames.Intro);
        host.Step();
        Assert.Same(ads, AdsSet.ins);
        Assert.Equal(2, AdsSet.ins!.num);
        Assert.Single(EngineObject.FindObjectsOfType<AdsSet>());
    }

    /// <summary>
    /// The limit itself does not count as fast enough: 1800 hides the embers and 1801 shows them.
    /// </summary>
    [Theory]
    [InlineData(1800, false)]
    [InlineData(1801, true)]
    public void Embers_show_only_above_1800_MHz(int mhz, bool shown)
    {
        using var host = MenuSceneHost.Create();
        ProcessorInfo.FrequencyMHz = mhz;
        host.LoadScene(SceneNames.Intro);
        var intro = IntroMain.INSTANCE!;
        // Needed because the check on each particle would also pass for an empty list.
        Assert.NotEmpty(intro.Particles);
        Assert.All(intro.Particles, p => Assert.Equal(shown, p.ActiveSelf));
    }

    [Fact]
    public void The_title_fixes_30_frames_a_second_plays_its_music_and_drops_the_windows_made_before()
    {
        using var host = MenuSceneHost.Create();
        UIWindowManager.Create();
        var before = UIWindowManager.INSTANCE!.FindWindow<UIWindowMessage>();
        // Set to other values first, so that the checks below prove the title changed them.
        Application.TargetFrameRate = 60;
        Application.VSyncCount = 1;
        host.LoadScene(SceneNames.Intro);
        host.Step();
        Assert.Equal(IntroMain.FrameRate, Application.TargetFrameRate);
        Assert.Equal(0, Application.VSyncCount);
        Assert.Contains(host.Runtime.Audio.History, h => h.Clip == nameof(eBGMType.IntroBGM));
        // The earlier lookup may have found no message window, in which case there is nothing to
        // compare.
        Assert.True(before == null || before != UIWindowManager.INSTANCE!.FindWindow<UIWindowMessage>());
    }

    [Fact]
    public void Back_at_the_title_after_a_cloud_load_the_record_is_the_cloud_one_and_start_shows_at_once()
    {
        using var host = MenuSceneHost.Create(tutorialDone: true);
        host.LoadScene(SceneNames.Intro);
        host.Step();
        USER.DATA.Bay = 777;
        // Takes the record as text while Bay is 777. The local record is then saved with 1, so the
        // value found after the load tells which of the two was used.
        string cloud = User.INSTANCE!.SaveXML(false);
        USER.DATA.Bay = 1;
        USER.SAVE();
        // Has to be set before the title loads, which takes the waiting cloud record over the
        // local one.
        User.INSTANCE!.loadedCloudData = cloud;
        host.LoadScene(SceneNames.Intro);
        var intro = IntroMain.INSTANCE!;
        Assert.Equal(777, USER.DATA.Bay);
        // Read right after the load without a step, so the button does not wait for a store check
        // on this path.
        Assert.True(intro.StartBtn!.GameObject.ActiveSelf);
        Assert.False(intro.Text!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Reads the record back from the preferences by creating User again, so that a test sees what
    /// was saved and not what is merely in memory. Unsaved changes are lost by calling it.
    /// </summary>
    private static UserData SavedRecord(HeadlessHost host)
    {
        User.Create();
        return USER.DATA;
    }
}
