/*
 * Follows the player record through the preferences file: first start, saving, quitting, damage
 * and cloud text. Each test uses its own folder and opens one or more hosts on it; User.Create
 * loads the record into USER.DATA and USER.SAVE writes it enciphered under User.PrefKey. To see
 * what has really reached the disk, the tests open a separate PreferenceStore on the file instead
 * of asking the running host. Text that cannot be read in full is copied to a numbered key before
 * a save can replace it.
 */
using Tarvex.Engine.Storage;

namespace Tarvex.Game.Tests.Foundation.Save;

public sealed class StorageTests : IDisposable
{
    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Uses the record's own password, so the text deciphers properly and the damage is found only
    /// when the XML is read.
    /// </summary>
    private static string Encipher(string plain) => Util.EncryptString(plain, CipherSettings.RecordPassword);

    [Fact]
    public void First_start_keeps_the_new_player_record_and_writes_nothing()
    {
        using var host = SaveHosts.Open(_dir.Path);
        User.Create();
        Assert.Equal(GlobalType.StartBay, USER.DATA.Bay);
        Assert.Equal("User", User.INSTANCE!.GameObject.Name);
        Assert.False(Preferences.HasKey(User.PrefKey));
        Assert.False(File.Exists(_dir.PrefsFile));
        Assert.Contains(host.Log.Entries, e => e.Message == "LoadData");
    }

    [Fact]
    public void A_saved_record_is_read_by_the_next_run_and_quitting_saves_too()
    {
        string written;
        using (var host = SaveHosts.Open(_dir.Path))
        {
            User.Create();
            var filled = SaveHosts.Filled();
            written = UserRecordXml.Write(filled);
            // Loads the sample through its XML, so USER.DATA holds the same values without the
            // test replacing the object.
            Assert.True(User.INSTANCE!.LoadXML(written));
            USER.SAVE();

            // Stored enciphered, and already on disk when SAVE returns.
            var onDisk = new PreferenceStore(_dir.PrefsFile).GetString(User.PrefKey);
            Assert.DoesNotContain("UserData", onDisk, StringComparison.Ordinal);
            Assert.Equal(written, Util.DecryptString(onDisk, CipherSettings.RecordPassword));

            USER.DATA.FireCount = 77; // not saved by hand: the quit at the end of the run saves it
        }
        using (var host = SaveHosts.Open(_dir.Path))
        {
            User.Create();
            Assert.Equal(77, USER.DATA.FireCount);
            // Puts back the one value that was changed before the quit, so the whole text can be
            // compared with what was written in the first run.
            USER.DATA.FireCount = SaveHosts.Filled().FireCount;
            Assert.Equal(written, UserRecordXml.Write(USER.DATA));
            Assert.Empty(host.Log.Errors);
        }
    }

    /// <summary>
    /// The rows fail at different depths: in the stored form, in the password, in the XML, and in a
    /// single value of a well-formed record.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "not Base64", "%%% not a cipher text %%%" },
        { "wrong password", Util.EncryptString("<UserData><Bay val=\"5\" /></UserData>", "another password entirely") },
        { "not XML", Encipher("<UserData><Bay val=\"5\"") },
        { "one unreadable value", Encipher("<?xml version=\"1.0\" encoding=\"UTF-8\"?><UserData><SelectedHero val=\"tiger\" /><Bay val=\"5x\" /></UserData>") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_record_gives_new_player_values_and_its_text_is_kept_before_any_save(string what, string stored)
    {
        // This run only plants the text. It creates no User, so no record is saved over the
        // planted text when the host closes.
        using (var seed = SaveHosts.Open(_dir.Path))
        {
            Preferences.SetString(User.PrefKey, stored);
            Preferences.Save();
        }
        using var host = SaveHosts.Open(_dir.Path);
        User.Create();

        Assert.Equal(GlobalType.StartBay, USER.DATA.Bay);
        // Only the last row has a readable record around the bad value, so "tiger" is kept there
        // and Bay alone falls back. The other rows give a whole new player's record.
        Assert.Equal(what == "one unreadable value" ? "tiger" : "pan", USER.DATA.SelectedHero);
        Assert.Single(host.Log.Errors, e => e.Message.Contains("UserData_damaged_1", StringComparison.Ordinal));
        Assert.Equal(stored, new PreferenceStore(_dir.PrefsFile).GetString("UserData_damaged_1"));

        // Re-reading the same damage keeps no second copy; the save replaces the record, not the copy.
        User.Create();
        USER.SAVE();
        var store = new PreferenceStore(_dir.PrefsFile);
        Assert.False(store.HasKey("UserData_damaged_2"));
        Assert.Equal(stored, store.GetString("UserData_damaged_1"));
        Assert.NotEqual(stored, store.GetString(User.PrefKey));
    }

    [Fact]
    public void A_later_damaged_record_never_overwrites_an_earlier_kept_copy()
    {
        using var host = SaveHosts.Open(_dir.Path);
        Preferences.SetString(User.PrefKey, "first damage");
        User.Create();
        Preferences.SetString(User.PrefKey, "second damage");
        // The second damage differs from the kept copy, so it goes under the next free number. The
        // same text again would have added no copy.
        User.Create();
        Assert.Equal("first damage", Preferences.GetString("UserData_damaged_1"));
        Assert.Equal("second damage", Preferences.GetString("UserData_damaged_2"));
    }

    [Fact]
    public void Cloud_text_is_plain_XML_applied_once_at_the_next_create_and_saved_locally()
    {
        using var host = SaveHosts.Open(_dir.Path);
        User.Create();
        USER.DATA.Bay = 321;
        string cloud = USER.GetCloudData();
        Assert.StartsWith("<?xml", cloud, StringComparison.Ordinal);
        Assert.False(Preferences.HasKey(User.PrefKey));

        // The local record is saved with 5, so the 321 seen after the next Create can come only
        // from the cloud text.
        USER.DATA.Bay = 5;
        USER.SAVE();
        Assert.False(USER.SetCloudData("<html>no record</html>"));
        Assert.True(USER.SetCloudData(cloud));
        User.Create();
        Assert.Equal(321, USER.DATA.Bay);
        Assert.Equal("", User.INSTANCE!.loadedCloudData);
        Assert.Equal(cloud, Util.DecryptString(new PreferenceStore(_dir.PrefsFile).GetString(User.PrefKey), CipherSettings.RecordPassword));

        // A waiting cloud text that is not a record is kept aside and the local record stays.
        User.INSTANCE.loadedCloudData = "<broken";
        // SetCloudData turns away text that is no record, so the broken text was put into the
        // field directly to reach the check inside Create.
        User.Create();
        Assert.Equal(321, USER.DATA.Bay);
        Assert.Equal("<broken", Preferences.GetString(User.DamagedCloudKeyPrefix + "1"));
    }
}
