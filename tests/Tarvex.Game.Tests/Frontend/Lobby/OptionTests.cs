/*
 * Checks the lobby's option window: the sound switch, the version labels, cloud save and load,
 * exit, and the way to the credits. A test seeds the static player record or the social service,
 * shows the window, presses widgets through the headless host, and compares messages, record and
 * stored save. Cloud work spans several frames, so those tests step the host until a message
 * appears, up to a frame limit. xUnit builds a new instance for each case, so the host is made
 * anew and disposed after each one.
 */
using Tarvex.Engine.Headless;
using System.Text;
using Tarvex.Engine.Audio;
using Tarvex.Engine.Ui;
using O = Tarvex.LobbyOptionNodes;

namespace Tarvex.Game.Tests.Frontend.Lobby;

public sealed class OptionTests : IDisposable
{
    private readonly LobbyShopHost _h = new();

    private static UIWindowLobbyOption Options => LobbyShopHost.Window<UIWindowLobbyOption>();

    private UIWindowLobbyOption Open()
    {
        // Show alone is not enough for the tests that press buttons: one frame is run before the
        // window is handed out.
        Options.Show();
        _h.Host.Step();
        return Options;
    }

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_sound_switch_shows_the_volume_and_sets_the_listener_at_once(float volume, bool on)
    {
        USER.Record.GlobalVolume = volume;
        // The listener starts at the opposite of the record's volume (record 1 gives listener 0),
        // so the equality below can hold only if showing the window copied the record's value. No
        // frame is stepped before that check, which is why Open is not used here.
        AudioListener.Volume = 1f - volume;
        var options = Options;
        options.Show();
        Assert.Equal(on, options.SoundOnOff!.Value);
        Assert.Equal(volume, AudioListener.Volume);
        _h.Host.Step();
        LobbyShopHost.Click(_h.Host, LobbyShopHost.Node<UIWidget>(options, O.SoundOnOff));
        Assert.Equal(on ? 0f : 1f, USER.Record.GlobalVolume);
        Assert.Equal(on ? 0f : 1f, AudioListener.Volume);
        // stored with the next save of something else, not here
        Assert.Null(LobbyShopHost.Saved());
    }

    [Theory]
    [InlineData("")]
    [InlineData("9.1.0")]
    public void The_versions_show_the_store_version_or_the_application_version_when_none_is_known(string store)
    {
        VersionChecker.PlayStoreVersion = store;
        var options = Open();
        string app = Tarvex.Engine.Application.Version;
        // The current version is the application's in both cases; the store's text affects only
        // the "new" label, which falls back to the application version when the store text has no
        // length.
        Assert.Equal(STRING.Format(LobbyShopHost.Text("text_ui_option_version_cur"), app), options.VisionCur!.Text);
        Assert.Equal(STRING.Format(LobbyShopHost.Text("text_ui_option_version_new"), store.Length == 0 ? app : store), options.VisionNew!.Text);
    }

    [Fact]
    public void A_cloud_save_then_load_signs_in_stores_the_loaded_text_and_restarts_at_the_title()
    {
        // A recognisable amount for the cloud copy. It is overwritten with 1 before the load, so
        // finding 123,456 at the end proves the value came back from the slot.
        USER.Record.Bay = 123_456;
        var options = Open();
        // Not being signed in is a precondition: it makes the first press ask for the login, and
        // the save confirmation follows only after the success message is answered.
        Assert.False(SocialServiceManager.IsLogin);
        LobbyShopHost.Click(_h.Host, options.DataSaveBtn!);
        Assert.Equal(LobbyShopHost.Text("text_google_login"), LobbyShopHost.MessageText);
        _h.AnswerOK();
        Assert.True(_h.Host.StepUntil(() => LobbyShopHost.MessageText == LobbyShopHost.Text("text_google_login_success"), 30));
        _h.AnswerOK();
        Assert.Equal(LobbyShopHost.Text("text_cloud_save_confirm"), LobbyShopHost.MessageText);
        _h.Host.Click(LobbyShopHost.Message.OKBtn2!);
        Assert.True(LobbyShopHost.Window<UIWindowWait>().IsShow());
        Assert.True(_h.Host.StepUntil(() => LobbyShopHost.MessageText == LobbyShopHost.Text("text_cloud_save_complete"), 30));
        Assert.False(LobbyShopHost.Window<UIWindowWait>().IsShow());
        _h.AnswerOK();
        // Read before the local record changes, so the loaded text can be compared with exactly
        // what the save wrote.
        string saved = File.ReadAllText(_h.SlotFile, Encoding.UTF8);

        USER.Record.Bay = 1;
        LobbyShopHost.Click(_h.Host, options.DataLoadBtn!);
        // The sign-in from the save still holds, so this press goes straight to the load
        // confirmation.
        Assert.Equal(LobbyShopHost.Text("text_cloud_load_confirm"), LobbyShopHost.MessageText);
        _h.AnswerOK();
        Assert.True(_h.Host.StepUntil(() => LobbyShopHost.MessageText == LobbyShopHost.Text("text_cloud_load_complete"), 30));
        // The load completing does not restart anything by itself; the title loads only after the
        // message is answered. Until then the text waits in loadedCloudData, which the title
        // empties once it has read it.
        Assert.Equal(0, _h.IntroLoads);
        _h.Host.Click(LobbyShopHost.Message.OKBtn!);
        Assert.Equal(saved, User.INSTANCE!.loadedCloudData);
        Assert.True(_h.Host.StepUntil(() => _h.IntroLoads == 1, 30));
        // the title read the cloud record and saved it here at once
        Assert.Equal(123_456, USER.Record.Bay);
        Assert.Equal(123_456, LobbyShopHost.Saved()!.Bay);
        Assert.Equal("", User.INSTANCE!.loadedCloudData);
    }

    [Fact]
    public void A_failed_sign_in_shows_its_message_and_tries_no_cloud_action()
    {
        SocialServiceManager.Create();
        // Set before the window is used, so that the first sign-in attempt already fails.
        SocialServiceManager.INSTANCE!.SignInFails = true;
        var options = Open();
        LobbyShopHost.Click(_h.Host, options.DataLoadBtn!);
        _h.AnswerOK();
        Assert.True(_h.Host.StepUntil(() => LobbyShopHost.MessageText == LobbyShopHost.Text("text_google_login_fail"), 30));
        _h.AnswerOK();
        // A few spare frames let a wrongly started cloud action or message show itself before the
        // checks.
        _h.Host.Step(5);
        Assert.False(MESSAGE.IsShow);
        Assert.False(SocialServiceManager.IsProcessing_CD);
        Assert.Equal(0, _h.IntroLoads);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a record at all")]
    [InlineData("<UserData><Bay val=\"lots\"/></UserData>")]
    public void A_damaged_cloud_slot_shows_the_load_error_and_keeps_the_local_record(string slot)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_h.SlotFile)!);
        // Written without a byte order mark, so the slot holds exactly the text of the case.
        File.WriteAllText(_h.SlotFile, slot, new UTF8Encoding(false));
        SocialServiceManager.Create();
        // Signing in ahead lets the load button go straight to its confirmation, so one answer
        // starts the load.
        SocialServiceManager.INSTANCE!.Login(null);
        _h.Host.Step();
        USER.Record.Bay = 42;
        var options = Open();
        LobbyShopHost.Click(_h.Host, options.DataLoadBtn!);
        _h.AnswerOK();
        Assert.True(_h.Host.StepUntil(() => LobbyShopHost.MessageText == LobbyShopHost.Text("text_cloud_load_error"), 30));
        _h.AnswerOK();
        _h.Host.Step(5);
        Assert.Equal(0, _h.IntroLoads);
        Assert.Equal("", User.INSTANCE!.loadedCloudData);
        // The local amount of 42 surviving shows that a slot which cannot be read replaces
        // nothing, not even in part.
        Assert.Equal(42, USER.Record.Bay);
        Assert.True(options.IsShow());
    }

    [Fact]
    public void The_exit_button_saves_and_quits_while_closing_the_window_saves_nothing()
    {
        var options = Open();
        // Changed after the window opened, so a save made by closing would be seen. The same 77 is
        // still unsaved when the exit button is pressed, and must then be in the store.
        USER.Record.Bay = 77;
        options.Close();
        Assert.Null(LobbyShopHost.Saved());
        options = Open();
        LobbyShopHost.Click(_h.Host, LobbyShopHost.Node<UIWidget>(options, O.Exit));
        Assert.Equal(77, LobbyShopHost.Saved()!.Bay);
        Assert.True(Tarvex.Engine.Application.IsQuitting);
    }

    [Fact]
    public void The_credits_button_closes_the_options_and_shows_the_credits()
    {
        var options = Open();
        LobbyShopHost.Click(_h.Host, LobbyShopHost.Node<UIWidget>(options, O.Producer));
        Assert.False(options.IsShow());
        Assert.True(LobbyShopHost.Window<UIWindowLobbyProducer>().IsShow());
        Assert.Same(LobbyShopHost.Window<UIWindowLobbyProducer>(), UIWindow.TopWindow);
    }
}
