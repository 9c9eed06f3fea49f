/*
 * Checks that a sprite atlas registered with a callback is filled on demand: the callback runs at
 * the first question about that atlas or at a listing of all sprites, and adds its sprites to the
 * registry it is handed.
 */
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Tests.Rendering;

public class SpriteRegistryTests
{
    [Fact]
    public void An_atlas_registered_for_later_is_filled_once_at_its_first_lookup_and_not_before()
    {
        var sprites = new SpriteRegistry();
        int fills = 0;
        sprites.AddLater("Late", r =>
        {
            fills++;
            r.Add(new SpriteDef("Late", "one", 4, 4, _ => { }));
        });
        sprites.Add(new SpriteDef("Now", "two", 4, 4, _ => { }));
        Assert.NotNull(sprites.Find("Now", "two"));
        // Another atlas was added and searched by now, and neither may set off the waiting one.
        Assert.Equal(0, fills);
        // every way of asking for the atlas fills it, once
        Assert.NotNull(sprites.Find("Late", "one"));
        Assert.True(sprites.Has("Late", "one"));
        Assert.NotNull(sprites.Find("Late/one"));
        // A miss in a filled atlas gives null and must not run the callback again.
        Assert.Null(sprites.Find("Late", "missing"));
        Assert.Equal(["one"], sprites.NamesIn("Late"));
        Assert.Equal(1, fills);
    }

    [Fact]
    public void Listing_every_sprite_fills_the_atlases_still_waiting()
    {
        var sprites = new SpriteRegistry();
        sprites.AddLater("Late", r => r.Add(new SpriteDef("Late", "one", 4, 4, _ => { })));
        Assert.Equal(["Late/one"], sprites.All.Select(s => s.Key));
    }
}
