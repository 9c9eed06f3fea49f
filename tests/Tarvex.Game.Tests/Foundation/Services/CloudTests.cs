/*
 * Checks saving and loading the record text through the cloud slot, which is a file in the test's
 * own folder here. SaveToCloud and LoadFromCloud only start the work; it finishes while the host
 * is stepped, and then the callback runs. IsProcessing_CD and IsSuccess_CD are static and shared
 * by both directions, so a result has to be read before the next operation starts. A load hands
 * over the text, an empty text for a slot never written, or null on failure.
 */
using System.Text;

namespace Tarvex.Game.Tests.Foundation.Services;

public class CloudTests
{
    [Fact]
    public void Save_then_load_round_trips_the_record_text()
    {
        using var dir = new ServiceDataDir();
        using var host = ServiceHosts.Open(dir.Path);
        User.Create();
        USER.DATA.Bay = 123_456_789L;
        USER.DATA.BackupHero = "호랑이";
        var m = host.SignedIn();

        string text = USER.GetCloudData();
        bool saved = false;
        // True means the request was accepted, not that the save is finished; the callback and
        // IsSuccess_CD tell that.
        Assert.True(m.SaveToCloud(text, () => saved = true));
        Assert.True(SocialServiceManager.IsProcessing_CD);
        Assert.True(host.StepUntil(() => saved, 5));
        Assert.True(SocialServiceManager.IsSuccess_CD);
        Assert.False(SocialServiceManager.IsProcessing_CD);
        // the slot holds the plain XML text as UTF-8, nothing else
        Assert.Equal(text, File.ReadAllText(dir.SlotFile, new UTF8Encoding(false, true)));

        // A start value that no load returns, since both null and the empty text are real results.
        string? loaded = "none yet";
        Assert.True(m.LoadFromCloud(t => loaded = t));
        Assert.False(m.LoadFromCloud(null)); // refused while one runs
        Assert.True(host.StepUntil(() => loaded != "none yet", 5));
        Assert.True(SocialServiceManager.IsSuccess_CD);
        Assert.Equal(text, loaded);
        Assert.True(USER.SetCloudData(loaded!));
    }

    [Fact]
    public void A_saved_game_never_written_loads_as_empty_text()
    {
        using var dir = new ServiceDataDir();
        using var host = ServiceHosts.Open(dir.Path);
        var m = host.SignedIn();
        string? loaded = null;
        m.LoadFromCloud(t => loaded = t);
        host.Step(2);
        Assert.True(SocialServiceManager.IsSuccess_CD);
        Assert.Equal("", loaded);
    }

    /// <summary>
    /// The first slot fails as UTF-8. The other two decode without trouble and must be refused
    /// because their text is not a whole record.
    /// </summary>
    public static TheoryData<byte[]> DamagedSlots => new()
    {
        new byte[] { 0xFF, 0xFE, 0x00, 0x3C, 0xC3 }, // not UTF-8
        Encoding.UTF8.GetBytes("<UserData><Bay val=\"12"), // cut short
        Encoding.UTF8.GetBytes("just some notes, not a record"),
    };

    [Theory]
    [MemberData(nameof(DamagedSlots))]
    public void A_damaged_or_foreign_slot_is_a_failed_load_and_the_record_stays(byte[] slot)
    {
        using var dir = new ServiceDataDir();
        using var host = ServiceHosts.Open(dir.Path);
        User.Create();
        var m = host.SignedIn();
        Directory.CreateDirectory(Path.GetDirectoryName(dir.SlotFile)!);
        File.WriteAllBytes(dir.SlotFile, slot);

        string? loaded = "none yet";
        // A failed load must still call back, or a waiting caller would never go on. The flag
        // proves the call itself, apart from the null it brings.
        bool called = false;
        m.LoadFromCloud(t => { loaded = t; called = true; });
        Assert.True(host.StepUntil(() => called, 5));
        Assert.False(SocialServiceManager.IsSuccess_CD);
        Assert.Null(loaded);
        // Nothing may be left waiting for the next User.Create, and the slot must keep its exact
        // bytes, so a failed load changes neither side.
        Assert.Equal("", User.INSTANCE!.loadedCloudData);
        Assert.Equal(slot, File.ReadAllBytes(dir.SlotFile));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_a_failure()
    {
        using var dir = new ServiceDataDir();
        using var host = ServiceHosts.Open(dir.Path);
        var m = host.SignedIn();
        // a folder where the slot file should go: the rename fails
        Directory.CreateDirectory(dir.SlotFile);

        bool called = false;
        m.SaveToCloud("<UserData />", () => called = true);
        Assert.True(host.StepUntil(() => called, 5));
        Assert.False(SocialServiceManager.IsSuccess_CD);

        // and a later good load still reports success: the flag is reset at each start
        Directory.Delete(dir.SlotFile);
        // A load without a callback is allowed; its outcome is then read from the flag alone.
        m.LoadFromCloud(null);
        host.Step(2);
        Assert.True(SocialServiceManager.IsSuccess_CD);
    }
}
