/*
 * Checks the preference file from opening to saving: values that survive a restart, damaged files
 * that are repaired and copied aside, and folders that cannot be written. xUnit builds a new
 * instance of the class for each test case, so each has its own temporary folder, which Dispose
 * removes with all it holds. Opening a store is itself an action under test, since it reads,
 * repairs and rewrites the file and tries the folder. Tests that expect errors open a host first,
 * because the store's messages are read from that host's log.
 */
using System.Text;
using Tarvex.Engine.Storage;

// Not a Storage namespace of its own: it would hide Tarvex.Engine.Storage from the other tests.
namespace Tarvex.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private const string Header = "tarvex-prefs 1\n";

    private readonly string _dir = Directory.CreateTempSubdirectory("tarvex-prefs").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private string PrefsFile => Path.Combine(_dir, "prefs.txt");

    /// <summary>
    /// Ordinal order puts a plain name before the same name with "-2" or "-3" added, whatever the
    /// culture of the machine.
    /// </summary>
    private string[] Aside() => Directory.GetFiles(_dir, "prefs.txt.damaged-*").Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void Preferences_survive_a_restart_and_write_atomically()
    {
        var store = new PreferenceStore(PrefsFile);
        // The value holds characters that matter to a format of lines and space-separated fields:
        // a space, a line break and the percent sign used for escapes. It must come back
        // unchanged.
        store.SetString("UserData", "한국어 text | with spaces\nand lines %");
        store.SetInt("IronNoAd", 1);
        Assert.True(store.Save());
        Assert.False(File.Exists(PrefsFile + ".tmp"));

        var again = new PreferenceStore(PrefsFile);
        Assert.Equal("한국어 text | with spaces\nand lines %", again.GetString("UserData"));
        Assert.Equal(1, again.GetInt("IronNoAd"));
        Assert.Equal(7, again.GetInt("Missing", 7));
        Assert.Equal("", again.GetString("IronNoAd")); // an integer is not a string
        Assert.Null(again.Problem);
        // the write test at start leaves nothing behind
        Assert.Equal([PrefsFile], Directory.GetFileSystemEntries(_dir));
    }

    /// <summary>
    /// A last line without a line break counts as cut short, since "i n 12" could be the start of
    /// 123. A missing header costs no entry, so that row counts 0 unreadable lines. For a key
    /// written twice the later value wins and the earlier line is the one counted. The rewritten
    /// file puts strings before integers.
    /// </summary>
    public static TheoryData<string, string, string, int> Damaged => new()
    {
        // what the log says, the file, the file after opening it, lines that did not read
        { "line 1: not the header", "tarvex-prefz 1\ns a x\n", Header + "s a x\n", 1 },
        { "no header", "i n 5\ns a x\n", Header + "s a x\ni n 5\n", 0 },
        { "the file is empty", "", Header, 0 },
        { "line 3: cut short", Header + "s a x\ni n 12", Header + "s a x\n", 1 },
        { "line 2: bad escape", Header + "s a %ZZ\ns b ok\n", Header + "s b ok\n", 1 },
        { "line 2: bad escape", Header + "s a \u00ff\u0001\ns b ok\n", Header + "s b ok\n", 1 },
        { "line 2: not a number", Header + "i n 12x\ns b ok\n", Header + "s b ok\n", 1 },
        { "line 2: unknown kind", Header + "f n 1.5\ns b ok\n", Header + "s b ok\n", 1 },
        { "line 2: not three fields", Header + "s a x y\ns b ok\n", Header + "s b ok\n", 1 },
        { "line 2: written again on line 4", Header + "s a first\ns b ok\ns a second\n", Header + "s a second\ns b ok\n", 1 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_keeps_every_entry_that_reads_and_is_copied_aside_as_it_was(string why, string file, string after, int unreadable)
    {
        using var host = Hosts.WithEmptyScene();
        var bytes = Encoding.Latin1.GetBytes(file);
        File.WriteAllBytes(PrefsFile, bytes);

        var store = new PreferenceStore(PrefsFile);

        Assert.Equal(after, File.ReadAllText(PrefsFile));
        var aside = Assert.Single(Aside());
        // Compared as bytes, since decoding could hide a change in the very bytes that were
        // damaged.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains($"{unreadable} of ", error.Message, StringComparison.Ordinal);
        Assert.Contains(why, error.Message, StringComparison.Ordinal);
        Assert.Contains(aside, error.Message, StringComparison.Ordinal);
        Assert.Null(store.Problem);

        // the next start reads the clean file and sets nothing more aside
        new PreferenceStore(PrefsFile);
        Assert.Single(Aside());
        Assert.Single(host.Log.Errors);
    }

    /// <summary>
    /// Both kinds of line ending count as sound.
    /// </summary>
    [Theory]
    [InlineData(Header + "s a x\ni n 5\n")]
    [InlineData("tarvex-prefs 1\r\ns a x\r\ni n 5\r\n")]
    public void A_sound_file_is_read_whole_and_nothing_is_set_aside(string file)
    {
        using var host = Hosts.WithEmptyScene();
        File.WriteAllText(PrefsFile, file);
        var store = new PreferenceStore(PrefsFile);
        Assert.Equal("x", store.GetString("a"));
        Assert.Equal(5, store.GetInt("n"));
        Assert.Empty(Aside());
        Assert.Empty(host.Log.Errors);
        // The text must match to the character: opening may not rewrite a sound file, not even to
        // change \r\n to \n.
        Assert.Equal(file, File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void Files_set_aside_in_the_same_second_never_overwrite_each_other_or_a_taken_name()
    {
        using var host = Hosts.WithEmptyScene();
        var written = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        // The name is built from the file's last write time in UTC, here 2030-05-06 07:08:09. The
        // test takes that name beforehand, so the store has to move on to "-2" and then "-3".
        string first = PrefsFile + ".damaged-20300506070809";
        File.WriteAllText(first, "someone else's file");

        string[] damaged = [Header + "s a %Z1\n", Header + "s a %Z2\n"];
        foreach (var text in damaged)
        {
            File.WriteAllText(PrefsFile, text);
            // Has to follow the write, which sets the time to now. Giving both files the same time
            // is what makes their names collide.
            File.SetLastWriteTimeUtc(PrefsFile, written);
            new PreferenceStore(PrefsFile);
        }

        Assert.Equal("someone else's file", File.ReadAllText(first));
        Assert.Equal([first, first + "-2", first + "-3"], Aside());
        Assert.Equal(damaged[0], File.ReadAllText(first + "-2"));
        Assert.Equal(damaged[1], File.ReadAllText(first + "-3"));
    }

    /// <summary>
    /// In the first case the folder cannot be created because its parent is a file; in the second
    /// the folder's own path is a file.
    /// </summary>
    public static TheoryData<string> Unwritable => new() { "parent is a file", "folder is a file" };

    // A regular file where a folder must be blocks writes for root too, unlike a read-only mode.
    [Theory]
    [MemberData(nameof(Unwritable))]
    public void An_unwritable_folder_is_found_at_open_and_every_failed_save_is_reported(string how)
    {
        using var host = Hosts.WithEmptyScene();
        var blocker = Path.Combine(_dir, "blocker");
        File.WriteAllText(blocker, "");
        var folder = how == "parent is a file" ? Path.Combine(blocker, "tarvex") : blocker;

        var store = new PreferenceStore(Path.Combine(folder, "prefs.txt"));

        Assert.Equal(folder, store.Folder);
        Assert.Contains(folder, store.Problem, StringComparison.Ordinal);
        Assert.Contains(folder, Assert.Single(host.Log.Errors).Message, StringComparison.Ordinal);
        // With no change waiting, Save succeeds without touching the disk, so it says nothing
        // about whether the folder can be written.
        Assert.True(store.Save()); // nothing to write yet
        Assert.Equal(0, store.FailedSaves);

        store.SetInt("n", 1);
        Assert.False(store.Save());
        store.SetInt("n", 2);
        Assert.False(store.Save());
        // The failure found at open is logged but not counted as a failed save: two failed saves,
        // and three errors in the log.
        Assert.Equal(2, store.FailedSaves);
        Assert.Equal(3, host.Log.Errors.Count());
        Assert.Equal(2, store.GetInt("n")); // kept in memory for a later save
    }

    [Fact]
    public void A_missing_folder_is_made_at_open_and_a_save_after_a_failure_clears_the_problem()
    {
        using var host = Hosts.WithEmptyScene();
        var folder = Path.Combine(_dir, "new", "tarvex");
        var store = new PreferenceStore(Path.Combine(folder, "prefs.txt"));
        Assert.True(Directory.Exists(folder));
        Assert.Null(store.Problem);

        // the folder turns into a file while the game runs, then comes back
        Directory.Delete(folder);
        File.WriteAllText(folder, "");
        store.SetInt("n", 1);
        Assert.False(store.Save());
        Assert.NotNull(store.Problem);
        File.Delete(folder);
        // No value is set again: the change from the failed save must still be waiting. The folder
        // is gone at this point, so Save also has to create it.
        Assert.True(store.Save());
        Assert.Null(store.Problem);
        Assert.Equal(1, new PreferenceStore(Path.Combine(folder, "prefs.txt")).GetInt("n"));
    }
}
