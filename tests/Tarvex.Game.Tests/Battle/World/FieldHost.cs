using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Battle.World;

/// <summary>A seeded host with the game registered and the field scene of one stage open.</summary>
internal static class FieldHost
{
    /// <param name="before">Runs after the game is registered and before the scene opens (to replace a table).</param>
    public static HeadlessHost Open(int stage = 1, eModeType mode = eModeType.Delta, int seed = 7, Action<HeadlessHost>? before = null)
    {
        var host = new HeadlessHost(seed);
        GameSetup.Register(host.Runtime);
        before?.Invoke(host);
        BattleLaunch.Stage = stage;
        BattleLaunch.Mode = mode;
        host.LoadScene(BattleField.Name);
        return host;
    }

    public static BattleFieldMain Main => BattleFieldMain.INSTANCE!;

    public static CameraFollow Follow => Main.Follow!;

    public static float CameraX => Follow.Transform.Position.X;

    /// <summary>The camera's right bound on the open map, in units.</summary>
    public static float MaxX => MAPINFO.GetMapMaxX() * 0.01f;

    public static Transform Post(string name, float x)
    {
        var t = new GameObject(name).Transform;
        t.Position = new Vector3(x, BattleField.GroundY, 0f);
        return t;
    }

    // a pan step gives up after its limit; one more frame for the step after it
    public static readonly int PanFrames = (int)(CameraFollow.MaxPanTime * 30) + 2;
}
