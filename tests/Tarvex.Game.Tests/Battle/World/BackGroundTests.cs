/*
 * Checks how the background layers are built from the map table and how they move with the camera.
 * Each test opens its own field and reads the layers through the static BackGround.INSTANCE, which
 * exists only once the scene is open. Tests about movement place the camera with StandAt and step
 * before reading positions, so the layers have had a frame to follow. The others call LoadNow
 * directly or let the map tool do the building.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
namespace Tarvex.Game.Tests.Battle.World;

public sealed class BackGroundTests
{
    /// <summary>
    /// One case for each value of the enum, so a new map type is tested without a change here and
    /// needs at least one table row to pass.
    /// </summary>
    public static TheoryData<eMapType> Maps => new(Enum.GetValues<eMapType>());

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_layer_of_every_map_finds_its_collection_its_picture_and_its_decoration(eMapType map)
    {
        using var host = FieldHost.Open();
        var bg = BackGround.INSTANCE!;
        bg.LoadNow(map);
        var rows = BGIMAGEINFO.GetInfoList(map);
        Assert.NotEmpty(rows);
        Assert.Equal(rows.Count, bg.DataList.Count);
        // Row and layer are paired by index, so the layers have to be built in table order.
        for (int i = 0; i < rows.Count; i++)
        {
            var layer = bg.DataList[i];
            Assert.Equal(rows[i].Sprite, layer.GameObject.Name);
            Assert.True(layer.Sprite!.Sprite is not null, $"{map}: {rows[i].SC}/{rows[i].Sprite} has no picture");
            Assert.Equal(rows[i].SortingLayer, layer.Sprite.SortingLayerName);
            Assert.Equal(rows[i].IsTile, layer.IsTiled);
            // A decoration is looked up as a child named after its effect type, so renaming either
            // the child or the enum value breaks the match.
            if (rows[i].BGEffectType != eBGEffectType.NONE)
                Assert.NotNull(layer.Transform.Find(rows[i].BGEffectType.ToString()));
        }
        // A sprite problem that is only logged fails the map too, even when each layer ended up
        // with a picture.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info && e.Message.Contains("Sprite", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_layer_moves_with_the_camera_by_its_depth_in_tenths()
    {
        using var host = FieldHost.Open(stage: 3);
        var bg = BackGround.INSTANCE!;
        // Taken while the camera is still at 0, which makes these the base for the second formula
        // in the loop.
        var before = bg.DataList.Select(d => d.Transform.LocalPosition.X).ToList();
        StandAt(6f);
        host.Step();
        Assert.Equal(6f, FieldHost.CameraX, 4);
        // The stage's map must hold layers of depth 10, 0 and below 0, otherwise the loop could
        // pass without trying all three cases.
        Assert.Contains(bg.DataList, d => d.Depth == 10f);
        Assert.Contains(bg.DataList, d => d.Depth == 0f);
        Assert.Contains(bg.DataList, d => d.Depth < 0f);
        for (int i = 0; i < bg.DataList.Count; i++)
        {
            var d = bg.DataList[i];
            // With the camera at 6, a layer of depth 10 moves 6 units, one of depth 5 moves 3, one
            // of depth 0 stays and one of depth -5 moves 3 to the left.
            Assert.Equal(d.DefaultX + 6f * d.Depth / 10f, d.Transform.LocalPosition.X, 4);
            Assert.Equal(before[i] + (6f - 0f) * d.Depth / 10f, d.Transform.LocalPosition.X, 3);
        }
    }

    [Fact]
    public void A_layer_of_depth_ten_keeps_its_place_on_screen_and_the_ground_scrolls_by_the_camera_move()
    {
        using var host = FieldHost.Open(stage: 1);
        var bg = BackGround.INSTANCE!;
        var cam = FieldHost.Main.WorldCamera!;
        // Depth 10 shifts a layer by the whole camera move, so its screen position stays; depth 0
        // leaves it fixed in the world, so it slides across the screen against the camera.
        var sky = bg.DataList.First(d => d.Depth == 10f);
        var ground = bg.DataList.First(d => d.Depth == 0f && d.IsTiled);
        StandAt(2f);
        host.Step();
        float skyOnScreen = cam.WorldToScreenPoint(sky.Transform.Position).X;
        float groundOnScreen = cam.WorldToScreenPoint(ground.Transform.Position).X;
        StandAt(7f);
        host.Step();
        Assert.Equal(skyOnScreen, cam.WorldToScreenPoint(sky.Transform.Position).X, 2);
        // 5 units at 100 screen pixels a unit on the 1280 x 720 screen
        Assert.Equal(groundOnScreen - 500f, cam.WorldToScreenPoint(ground.Transform.Position).X, 1);
    }

    [Fact]
    public void The_tiled_ground_is_drawn_wherever_the_camera_stands_along_the_map()
    {
        using var host = FieldHost.Open(stage: 1);
        var ground = BackGround.INSTANCE!.DataList.First(d => d.Depth == 0f && d.IsTiled);
        // its pieces start at the map's left end, far off screen once the camera has gone right
        foreach (float x in new[] { 2f, 20f, MAPINFO.GetMapMaxX() * 0.01f - 7f })
        {
            StandAt(x);
            host.Step(2);
            Assert.True(host.Runtime.Rendering.LastFrame.Draws(ground.TiledSprite!), $"not drawn with the camera at {x}");
        }
    }

    // the camera follows a post whose lead point is x, so it stays at x and the layers follow it
    private static void StandAt(float x)
        => FieldHost.Follow.SetPlayer(FieldHost.Post("Stand", x - CameraFollow.TargetLead), force: true);

    [Fact]
    public void Loading_again_replaces_the_layers_and_the_tint_reaches_every_renderer()
    {
        using var host = FieldHost.Open(stage: 1);
        var bg = BackGround.INSTANCE!;
        // Copied, so the first map's layers can still be checked after LoadNow has changed
        // DataList.
        var old = bg.DataList.ToList();
        bg.LoadNow(eMapType.Ruins02);
        host.Step();
        // The copied list still holds its references, so this passes only through the engine's own
        // equality, which treats a destroyed object as null.
        Assert.All(old, d => Assert.True(d == null));
        Assert.Equal(BGIMAGEINFO.GetInfoList(eMapType.Ruins02).Count, bg.DataList.Count);

        var dim = new Color(0.4f, 0.4f, 0.4f);
        bg.SetMaterialColor(dim);
        Assert.All(bg.LeftBottom!.GameObject.GetComponentsInChildren<Tarvex.Engine.Rendering.Renderer>(true), r => Assert.Equal(dim, r.Tint));
    }

    [Fact]
    public void The_map_tool_builds_its_map_through_the_step_sequence()
    {
        using var host = FieldHost.Open(stage: 1);
        var bg = BackGround.INSTANCE!;
        var tool = new GameObject("MapTool");
        // The object stays inactive until CurMap is set, so the tool cannot start building before
        // it knows its map.
        tool.SetActive(false);
        tool.AddComponent<MapToolManager>().CurMap = eMapType.Desert02;
        tool.SetActive(true);
        host.Step();
        // The single step above has to be enough for the whole build, and the layers must come out
        // in table order.
        Assert.True(bg.isUpdate);
        Assert.Equal(BGIMAGEINFO.GetInfoList(eMapType.Desert02).Select(r => r.Sprite), bg.DataList.Select(d => d.GameObject.Name));
        Assert.All(bg.DataList, d => Assert.Equal(Vector3.One, d.Transform.LocalScale));
    }
}
