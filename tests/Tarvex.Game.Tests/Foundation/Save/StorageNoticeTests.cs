using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Save;

public sealed class StorageNoticeTests : IDisposable
{
    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static HeadlessHost StartGame(string dataDir)
    {
        var host = new HeadlessHost(3, dataDir);
        GameSetup.Register(host.Runtime);
        host.LoadScene(Tarvex.Content.StartScene.Name);
        host.Step(3);
        return host;
    }

    private static UIWindowMessage? Notice()
    {
        var manager = UIWindowManager.INSTANCE;
        var window = manager == null ? null : manager.FindWindow<UIWindowMessage>();
        return window != null && window.IsShow() ? window : null;
    }

    private static void AssertNoticeOnScreen(HeadlessHost host, string folder)
    {
        var notice = Notice();
        Assert.NotNull(notice);
        Assert.Equal(StorageNotice.Message(host.Runtime.Preferences), notice.Text!.Text);
        // a long folder name is broken across lines
        Assert.Contains(folder, string.Concat(host.Runtime.Rendering.LastFrame.Texts), StringComparison.Ordinal);
        // drawn once, by the window camera: the scene's camera would draw it again, a hundred times too large
        var dim = notice.GameObject.Transform.Find("Dim")!.GameObject;
        Assert.Single(host.Runtime.Rendering.LastFrame.Commands, c => c.Source is Tarvex.Engine.Component part && part.GameObject == dim);
    }

    // A regular file where a folder must be blocks writes for root too, unlike a read-only mode.
    [Fact]
    public void An_unwritable_data_folder_is_told_once_at_start_in_the_log_and_on_screen()
    {
        Directory.CreateDirectory(_dir.Path);
        var blocker = Path.Combine(_dir.Path, "blocker");
        File.WriteAllText(blocker, "");
        var folder = Path.Combine(blocker, "tarvex");

        using var host = StartGame(folder);

        AssertNoticeOnScreen(host, folder);
        Assert.Contains("진행 상황을 저장할 수 없습니다", Notice()!.Text!.Text, StringComparison.Ordinal);
        Assert.Contains(folder, Assert.Single(host.Log.Errors).Message, StringComparison.Ordinal);

        // answered, it stays away until something more fails
        Notice()!.OnOK();
        host.Step(30);
        Assert.Null(Notice());
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void A_save_that_fails_shows_the_notice_where_a_good_folder_showed_none()
    {
        using var host = StartGame(_dir.Path);
        Assert.Null(UIWindowManager.INSTANCE);
        Assert.Empty(host.Log.Errors);
        User.Create();
        USER.DATA.Bay = 5;
        USER.SAVE();
        host.Step(3);
        Assert.Null(UIWindowManager.INSTANCE);

        // the data folder turns into a file while the game runs
        Directory.Delete(_dir.Path, true);
        File.WriteAllText(_dir.Path, "");
        USER.DATA.Bay = 6;
        USER.SAVE();
        host.Step(3);

        AssertNoticeOnScreen(host, _dir.Path);
        Assert.Contains(host.Log.Errors, e => e.Message.Contains(_dir.PrefsFile, StringComparison.Ordinal));
    }
}
