using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Battle.Effects;

/// <summary>A registered game on the headless host with a camera, the interface root and an effect manager.</summary>
internal static class EffectHost
{
    public static (HeadlessHost Host, EffectManager Fx) Open(int seed = 1)
    {
        var host = new HeadlessHost(seed);
        GameSetup.Register(host.Runtime);
        host.Runtime.Scenes.Register("Test", () =>
        {
            var cam = new GameObject("Main Camera").AddComponent<Camera>();
            cam.OrthographicSize = GlobalType.CamOrthographicSize;
            cam.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
            UIWindowManager.Create();
            EffectPoolRoot.Create();
            EffectManager.Create()!.Init();
        });
        host.LoadScene("Test");
        host.Step();
        return (host, EffectManager.INSTANCE!);
    }
}
