/*
 * Loads the medal and attend gallery scenes in a headless game and checks that the expected window
 * is open and that the sprites it names exist in their atlases. GameSetup.Register has to come
 * before LoadScene, because the scenes are looked up by name. The table test uses the medal scene
 * only to get the data loaded, then builds sprite names from the rows.
 */
using Tarvex.Content.Windows;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Content.Windows;

public sealed class LobbyMedalGalleryTests
{
    [Theory]
    [InlineData(LobbyMedalGallery.MedalName, eUIWindowType.UIWindowLobbyMedal)]
    [InlineData(LobbyMedalGallery.MedalName + LobbyMedalGallery.EnglishSuffix, eUIWindowType.UIWindowLobbyMedal)]
    [InlineData(LobbyMedalGallery.AttendName, eUIWindowType.UIWindowLobbyAttend)]
    [InlineData(LobbyMedalGallery.AttendName + LobbyMedalGallery.EnglishSuffix, eUIWindowType.UIWindowLobbyAttend)]
    public void Each_gallery_opens_its_window_with_every_picture_it_names(string scene, eUIWindowType type)
    {
        using var host = new HeadlessHost(seed: 5, dataDirectory: null);
        GameSetup.Register(host.Runtime);
        host.LoadScene(scene);
        host.Step(3);

        var window = UIWindowManager.INSTANCE!.FindWindow(type)!;
        Assert.True(window.IsShow());
        var sprites = host.Runtime.Rendering.Sprites;
        // Passing true takes in inactive children, so pictures on hidden parts of the window are
        // checked too.
        foreach (var s in window.GetComponentsInChildren<Tarvex.Engine.Ui.UISprite>(true))
            if (!string.IsNullOrEmpty(s.SpriteName)) Assert.True(sprites.Has(s.Atlas, s.SpriteName), s.Atlas + "/" + s.SpriteName);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Every_medal_of_the_table_has_its_picture()
    {
        using var host = new HeadlessHost(seed: 5);
        GameSetup.Register(host.Runtime);
        host.LoadScene(LobbyMedalGallery.MedalName);
        host.Step();
        var sprites = host.Runtime.Rendering.Sprites;
        // The row's string index is the message, so a failure names the medal.
        Assert.All(MEDALINFO.GetTable()!.DataList, m => Assert.True(sprites.Has(LobbyMedalNodes.Atlas, LobbyMedalNodes.MedalPrefix + m.CharStringIndex), m.CharStringIndex));
    }
}
