/*
 * Exercises the Util helpers that need a live scene: making objects from templates, mapping points
 * between the world and UI cameras, switching audio listeners, and reading label and pointer
 * positions. UiFixture supplies the host and UI root, and xUnit builds a new instance of the class
 * for each test and disposes it afterwards. Battle objects reach Util through the delegates of an
 * installed BattleCallouts, while the UI camera is reached once a UIWindowManager sits on the
 * root, so the tests install what they need before calling Util.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Audio;
using Tarvex.Engine.Ui;
using Tarvex.Game.Tests.Foundation.UI;

// not ".Util": that namespace would hide the Util class from the other tests
namespace Tarvex.Game.Tests.Foundation.Utils;

public sealed class UtilSceneTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Notes the scale seen during Awake, which tells whether LoadResource resets the transform
    /// before or after the new object wakes.
    /// </summary>
    private sealed class Waker : Behaviour
    {
        public Vector3 ScaleAtAwake;
        protected override void Awake() => ScaleAtAwake = Transform.LocalScale;
    }

    [Fact]
    public void LoadResource_makes_a_reset_instance_of_a_registered_template()
    {
        _ui.Host.Runtime.Resources.RegisterTemplate("Prefab/Thing", () =>
        {
            var t = new GameObject("Thing");
            // Position, scale and rotation all start away from their defaults, so a reset that
            // misses one of them shows up below.
            t.Transform.LocalPosition = new Vector3(3, 4, 5);
            t.Transform.LocalScale = new Vector3(2, 2, 2);
            t.Transform.LocalRotation = MathEx.Euler(0, 0, 45);
            t.AddComponent<Waker>();
            return t;
        });
        var parent = new GameObject("parent");
        // The parent stands away from the origin so that a zero local position can be told from a
        // zero world position.
        parent.Transform.Position = new Vector3(10, 0, 0);

        var a = Util.LoadResource("Prefab/Thing", parent.Transform, true);
        Assert.NotNull(a);
        Assert.Same(parent.Transform, a.Transform.Parent);
        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, a.Transform.LocalRotation);
        // The template's scale is 2, so reading 1 here proves the reset came before Awake.
        Assert.Equal(Vector3.One, a.GetComponent<Waker>()!.ScaleAtAwake);

        // A null parent leaves the instance at the top level, and false as the last argument
        // leaves it inactive.
        var b = Util.LoadResource("Prefab/Thing", null, false);
        Assert.NotNull(b);
        Assert.NotSame(a, b);
        Assert.Null(b.Transform.Parent);
        Assert.False(b.ActiveSelf);
    }

    [Fact]
    public void LoadResource_of_a_missing_template_makes_nothing()
    {
        // Comparing the number of transforms catches a stray empty object that a null result alone
        // would hide.
        int before = EngineObject.FindObjectsOfType<Transform>().Count;
        Assert.Null(Util.LoadResource("Prefab/Nothing", null, true));
        Assert.Equal(before, EngineObject.FindObjectsOfType<Transform>().Count);
        Assert.Empty(_ui.Host.Log.Errors);
    }

    /// <summary>
    /// Builds a camera whose view is 7.2 units high and, at 16 by 9, 12.8 wide. Centred on (10, 2),
    /// it spans x from 3.6 to 16.4 and y from -1.6 to 5.6.
    /// </summary>
    private Camera WorldCamera()
    {
        var cam = new GameObject("MainCamera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(10, 2, -10);
        cam.OrthographicSize = 3.6f;
        cam.CullingMask = 1;
        return cam;
    }

    // The utilities find the UI camera through the window manager on the UI root.
    private UICamera WindowManagerOnTheRoot()
    {
        _ui.RootObject.AddComponent<UIWindowManager>();
        // Callers must install BattleCallouts after this helper, because it expects that no battle
        // camera is known yet.
        Assert.Null(Util.ObjCam);
        return _ui.Root.UICamera!;
    }

    [Fact]
    public void Points_map_between_the_battle_world_and_the_UI()
    {
        // without the cameras there is nothing to map through
        Assert.Equal(Vector3.Zero, Util.WorldToScreenPoint(new Vector3(1, 1, 0)));

        var world = WorldCamera();
        var ui = WindowManagerOnTheRoot();
        Callouts.Install(new BattleCallouts { MainCamera = () => world });
        Assert.Same(world, Util.ObjCam);
        Assert.Same(ui, Util.UICam);

        // the world camera's top-right corner is the UI's top-right corner
        var corner = Util.WorldToScreenPoint(new Vector3(16.4f, 5.6f, 0f));
        // One world unit is 100 UI units here: (16.4 - 10) * 100 = 640 and (5.6 - 2) * 100 = 360.
        Assert.Equal(640f, corner.X, 2);
        Assert.Equal(360f, corner.Y, 2);

        // The way back divides by 100 and adds the camera position: -320 / 100 + 10 = 6.8, and 0 +
        // 2 = 2.
        var back = Util.ScreenToWorldPoint(new Vector3(-320f, 0f, 0f));
        Assert.Equal(6.8f, back.X, 3);
        Assert.Equal(2f, back.Y, 3);
    }

    [Fact]
    public void SwitchListener_hears_the_battle_from_the_world_camera_and_the_lobby_from_the_UI()
    {
        var world = WorldCamera();
        var worldEar = world.GameObject.AddComponent<AudioListener>();
        var ui = WindowManagerOnTheRoot();
        var uiEar = ui.GameObject.AddComponent<AudioListener>();
        Callouts.Install(new BattleCallouts { MainCamera = () => world });

        Util.SwitchListener(eScene.Game);
        Assert.Equal((false, true), (uiEar.Enabled, worldEar.Enabled));
        Util.SwitchListener(eScene.All);
        Assert.Equal((false, true), (uiEar.Enabled, worldEar.Enabled));
        Util.SwitchListener(eScene.Lobby);
        Assert.Equal((true, false), (uiEar.Enabled, worldEar.Enabled));

        // outside a battle only the UI camera is there
        Callouts.Install(new BattleCallouts());
        Util.SwitchListener(eScene.Game);
        // The Lobby call above left this listener on, so Game turns it off even when there is no
        // world camera to take over.
        Assert.False(uiEar.Enabled);
    }

    [Fact]
    public void Money_label_position_is_its_left_end_or_zero_without_a_top_bar()
    {
        Assert.Equal(Vector3.Zero, Util.GetBayLabelPos());

        var holder = UITools.AddChild(_ui.RootObject, "LabelBay");
        holder.Transform.LocalPosition = new Vector3(100, 50, 0);
        var count = holder.AddComponent<UICountLabel>();
        // The label is 200 wide and its holder stands at x = 100, so the left end is 100 - 200 / 2
        // = 0.
        count.Label = UITools.AddWidget<UILabel>(holder, "Label", 200, 30);
        Callouts.Install(new BattleCallouts { LabelBay = () => count });
        Assert.Equal(new Vector3(0, 50, 0), Util.GetBayLabelPos());
    }

    [Fact]
    public void Pointer_position_in_a_rectangle_is_in_its_local_space()
    {
        var w = _ui.Widget<UISprite>(_ui.RootObject, "w");
        w.Transform.LocalPosition = new Vector3(-100, 20, 0);
        _ui.Host.Input.SetMousePosition(new Vector2(640, 360));
        // Without a rectangle the raw pointer position comes back.
        Assert.Equal(new Vector2(640, 360), Util.GetMousePosInUIRect(null, 0));
        // The pointer at (640, 360) is the UI origin, and subtracting the widget's (-100, 20)
        // gives (100, -20).
        Assert.Equal(new Vector2(100, -20), Util.GetMousePosInUIRect(w, -1));
    }
}
