/*
 * Checks the lobby's vector pictures from two sides: the names that the character and stage tables
 * ask for, and the name lists that LobbyPictures gives. The first test gathers names from the
 * tables and looks at the drawn bounds. The others load the picture gallery scene to check sizes
 * and the turning of pages. Each test builds its own host, so no page or key state passes between
 * them.
 */
using Tarvex.Content.Windows;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Rendering;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Content.Windows;

public sealed class LobbyPicturesTests
{
    [Fact]
    public void Every_picture_the_tables_name_is_drawn_inside_its_own_size_in_the_lobby_atlas()
    {
        using var host = new HeadlessHost(seed: 1);
        GameSetup.Register(host.Runtime);
        // No scene is loaded here, so the run is made current by hand before the tables are
        // constructed.
        using var _ = host.Runtime.MakeCurrent();
        var chars = new CharInfoTable().DataList;
        var stages = new StageInfoTable().DataList;

        var wanted = new List<string>();
        wanted.AddRange(chars.Select(r => r.Image));
        wanted.AddRange(chars.Select(r => r.WeaponImg));
        foreach (var s in stages)
        {
            // Single throws when a stage's boss index matches no character or more than one, so a
            // broken link between the tables fails here before any picture is looked up.
            wanted.Add("ui_boss_" + chars.Single(r => r.Index == s.BossIndex).StringIndex);
            wanted.Add("ui_boss_" + s.BeoModeBossIndex);
            wanted.Add(s.MapImg);
        }
        // the battle's backup button shows the backup hero's own figure
        wanted.AddRange(chars.Select(r => r.BackupImg));
        // Rows may leave an image blank and several rows may share one, so blanks and repeats go
        // before counting. The sum below is 118 distinct names; adding a picture to a table means
        // raising its part of the sum.
        wanted = wanted.Where(n => n.Length > 0).Distinct().ToList();
        // twelve heroes and forty-three units, twenty weapons, twenty-one bosses, ten maps and twelve backup figures
        Assert.Equal(12 + 43 + 20 + 21 + 10 + 12, wanted.Count);

        // Problems are collected and reported together, so one run lists the faulty pictures
        // instead of stopping at the first.
        var problems = new List<string>();
        foreach (var name in wanted)
        {
            var sprite = host.Runtime.Rendering.Sprites.Find(LobbyAtlases.Pictures, name);
            if (sprite is null)
            {
                problems.Add(name + ": missing");
                continue;
            }
            var drawing = sprite.Drawing;
            var (min, max) = drawing.Bounds;
            // Emptiness is tested first because bounds mean nothing without vertices. Half a unit
            // of overhang is allowed on each side: a picture 300 wide may reach from -0.5 to
            // 300.5.
            if (drawing.VertexCount == 0) problems.Add(name + ": drawn empty");
            else if (min.X < -0.5f || min.Y < -0.5f || max.X > sprite.Width + 0.5f || max.Y > sprite.Height + 0.5f)
                problems.Add($"{name}: drawn from {min} to {max}, outside {sprite.Width}x{sprite.Height}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Pictures_are_sized_for_the_windows_that_show_them()
    {
        using var host = new HeadlessHost(seed: 1);
        GameSetup.Register(host.Runtime);
        host.LoadScene(PictureGallery.Name);
        host.Step();
        var names = LobbyPictures.Names();
        var sprites = host.Runtime.Rendering.Sprites;
        // The null-forgiving lookup means a missing picture ends the test with a null reference,
        // not a size message.
        SpriteDef Of(string n) => sprites.Find(LobbyPictures.Atlas, n)!;

        // heroes are shown at a half and at 0.7; the support list shrinks anything taller than 320
        Assert.All(names.Heroes, n => Assert.InRange(Of(n).Height, 400, 500));
        Assert.All(names.Units, n => Assert.InRange(Of(n).Height, 100, 320));
        Assert.All(names.Weapons, n => Assert.InRange(Of(n).Width, 120, 240));
        Assert.All(names.Maps, n => Assert.Equal((300, 170), (Of(n).Width, Of(n).Height)));
    }

    [Fact]
    public void The_gallery_holds_every_picture_and_turns_its_pages_by_itself_until_a_key_turns_them()
    {
        using var host = new HeadlessHost(seed: 2);
        GameSetup.Register(host.Runtime);
        host.LoadScene(PictureGallery.Name);
        host.Step();
        var driver = EngineObject.FindObjectOfType<PictureGalleryDriver>()!;
        var shown = driver.Pages.SelectMany(p => p.GetComponentsInChildren<UISprite>(true)).Select(s => s.SpriteName).ToHashSet();
        var names = LobbyPictures.Names();
        Assert.Superset(shown, names.Heroes.Concat(names.Units).Concat(names.Weapons).Concat(names.Bosses).Concat(names.Maps).ToHashSet());
        Assert.True(driver.Pages[0].ActiveSelf);

        // The first page has been up for one step already, so a further PageFrames steps carry the
        // gallery past one turn but not two.
        host.Step(PictureGallery.PageFrames);
        Assert.True(driver.Pages[1].ActiveSelf);
        Assert.False(driver.Pages[0].ActiveSelf);

        // The page is checked straight after the key press with no extra step, so PressKey must
        // itself run the frame that handles the key.
        host.PressKey(Key.Left);
        Assert.True(driver.Pages[0].ActiveSelf);
        // turned by hand, the page stays
        host.Step(PictureGallery.PageFrames * 2);
        Assert.True(driver.Pages[0].ActiveSelf);
        Assert.Empty(host.Log.Errors);
    }
}
