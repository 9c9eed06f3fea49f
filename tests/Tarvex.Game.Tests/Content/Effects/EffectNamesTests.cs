/*
 * Checks that effect names used by the design tables and the enums lead to real clips, sprites and
 * templates. Cells reads names from the source tables under the folder found by Root, and Names
 * adds the enum members. Both are looked up in a headless game made by Game, which has to exist
 * before any Resources or sprite lookup. The other tests check the effect class and pooling flag
 * of each template, and the size of the bullet sprite.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Storage;

namespace Tarvex.Game.Tests.Content.Effects;

public class EffectNamesTests
{
    /// <summary>
    /// Registers the game's content and loads an empty scene, so templates can be looked up without
    /// a battle running. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Game()
    {
        var host = new HeadlessHost(seed: 1);
        GameSetup.Register(host.Runtime);
        host.Runtime.Scenes.Register("Test", () => { });
        host.LoadScene("Test");
        return host;
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding Tarvex.sln, so the tests must run from
    /// inside the source tree. Elsewhere the climb ends at null and the assertion fails.
    /// </summary>
    private static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tarvex.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return dir.FullName;
    }

    /// <summary>Every name in the named columns of a design table, split at '&amp;'.</summary>
    private static IEnumerable<string> Cells(string table, params string[] columns)
    {
        // Empty lines go first, so that lines[0] is the header. As an iterator, the method opens
        // the file only when its result is enumerated.
        var lines = File.ReadAllLines(Path.Combine(Root(), "content", "data", table + ".txt")).Where(l => l.Length > 0).ToArray();
        var header = lines[0].Split('|');
        var at = columns.Select(c => Array.IndexOf(header, c)).ToArray();
        // IndexOf gives -1 for a column that is not in the header. Failing here keeps a renamed
        // column from being passed over as if it had no names.
        Assert.DoesNotContain(-1, at);
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split('|');
            // A row may end before the wanted column and then adds nothing. A cell "a & b&" gives
            // a and b.
            foreach (int i in at)
                if (i < cells.Length)
                    foreach (var name in cells[i].Split('&', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                        yield return name;
        }
    }

    private static string[] Names<T>() where T : struct, Enum => Enum.GetNames<T>();

    [Fact]
    public void Every_effect_name_the_tables_and_the_code_ask_for_resolves()
    {
        using var host = Game();
        var missing = new List<string>();
        var sprites = host.Runtime.Rendering.Sprites;

        // Names from both tables and the enum are merged without duplicates, so a missing clip is
        // reported once however many rows use it.
        var animNames = Cells("CharInfo", "ShootEffectArray", "ShootLandEffect").Concat(Cells("WeaponItemInfo", "ShootEffectArray", "ShootLandEffect"))
            .Concat(Names<eAnimEffectType>()).Distinct().ToList();
        var spriteNames = Cells("CharInfo", "BulletCartrige").Concat(Cells("WeaponItemInfo", "BulletCartrige"))
            .Concat(Names<eSpriteEffectType>()).Concat(Names<eBulletType>()).Concat(Names<eBulletTracerType>())
            .Concat(Enumerable.Range(1, 4).Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, EffectPaths.MoneySpriteFormat, i)))
            .Append(EffectPaths.Shadow).Append(EffectPaths.AimRingSprite).Distinct().ToList();
        var uiNames = Names<eUISpriteEffectType>().Append(EffectPaths.BannerBackdrop);

        var anim = Resources.Load<GameObject>(EffectPaths.AnimEffect);
        // If the template or its animator is missing, the loop still runs and lists every clip as
        // missing too.
        var animator = anim == null ? null : anim.GetComponent<SpriteAnimator>();
        if (animator == null) missing.Add("animator of " + EffectPaths.AnimEffect);
        foreach (var name in animNames)
        {
            var clip = animator == null ? null : animator.GetClipByName(name);
            // A clip alone is not enough: the name must also be a member of eAnimEffectType,
            // matched with case.
            if (!Enum.TryParse<eAnimEffectType>(name, out _)) missing.Add("animated effect kind " + name);
            // A clip with no frames or no positive speed counts as missing. Only a usable clip has
            // its frames checked against the sprites.
            if (clip is null || clip.Frames.Count == 0 || clip.Fps <= 0f) missing.Add("clip " + name);
            else missing.AddRange(clip.Frames.Where(f => sprites.Find(f.Key) is null).Select(f => "frame " + f.Key));
        }
        // World sprites and interface sprites are looked up in separate atlases, so a name present
        // only in the other one is still missing.
        foreach (var name in spriteNames)
            if (sprites.Find(EffectPaths.WorldAtlas, name) is null) missing.Add("sprite " + name);
        foreach (var name in uiNames)
            if (sprites.Find(EffectPaths.UIAtlas, name) is null) missing.Add("interface sprite " + name);
        foreach (var path in EffectPaths.Pooled.Concat(EffectPaths.Copied).Append(EffectPaths.EffectPool).Append(EffectPaths.Manager))
            if (Resources.Load<GameObject>(path) == null) missing.Add("template " + path);

        Assert.Empty(missing);
        Assert.Empty(host.ErrorLines());
    }

    /// <summary>
    /// GetType is compared exactly, so a subclass of the expected effect fails. The flag is checked
    /// both ways: a path in Pooled must have it set, and any other must not.
    /// </summary>
    [Theory]
    [InlineData(EffectPaths.AnimEffect, typeof(AnimEffect))]
    [InlineData(EffectPaths.MoveSprite, typeof(MoveSpriteEffect))]
    [InlineData(EffectPaths.CurveSprite, typeof(CurveSpriteEffect))]
    [InlineData(EffectPaths.Bullet, typeof(BulletEffect))]
    [InlineData(EffectPaths.FallingMoney, typeof(FallingMoneyEffect))]
    [InlineData(EffectPaths.TextDelay, typeof(TextDelayEffect))]
    [InlineData(EffectPaths.TextOutlineDelay, typeof(TextOutlineDelayEffect))]
    [InlineData(EffectPaths.StampSprite, typeof(UIStampSpriteEffect))]
    [InlineData(EffectPaths.DropMoney, typeof(DropMoneyEffect))]
    [InlineData(EffectPaths.AimRing, typeof(AimEffect))]
    [InlineData(EffectPaths.TextStamp, typeof(TextStampEffect))]
    [InlineData(EffectPaths.UITextStamp, typeof(UITextStampEffect))]
    [InlineData(EffectPaths.UIBGTextStamp, typeof(UIBGTextStampEffect))]
    [InlineData(EffectPaths.UITextDelay, typeof(UITextDelayEffect))]
    public void Each_template_carries_its_kind_and_only_the_pooled_ones_go_back_to_the_pool(string path, Type kind)
    {
        using var host = Game();
        var template = Resources.Load<GameObject>(path)!;
        var effect = template.GetComponent<Effect>();
        Assert.NotNull(effect);
        Assert.Equal(kind, effect!.GetType());
        Assert.Equal(EffectPaths.Pooled.Contains(path), effect.EnableEffectPool);
    }

    [Fact]
    public void A_bullet_sprite_gives_its_size_in_world_units_for_its_hit_box()
    {
        using var host = Game();
        var sprite = host.Runtime.Rendering.Sprites.Find(EffectPaths.WorldAtlas, nameof(eBulletType.Bullet))!;
        // A hundred pixels make one world unit, so a sprite of 50 by 20 pixels would give 0.5 by
        // 0.2.
        Assert.Equal(new Vector2(sprite.Width / 100f, sprite.Height / 100f), EffectSprites.BulletSize(eBulletType.Bullet));
    }
}
