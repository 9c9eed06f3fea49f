using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.Actors;

namespace Tarvex.Game.Tests.Battle.World;

/// <summary>
/// The bare battle field with what the registry's actions and the overhead dialogs need besides: a
/// world camera installed for the battle, the window root with its dialog panel and a stepped effect
/// manager.
/// </summary>
public sealed class ActionField : IDisposable
{
    public ActionField(int seed = 7)
    {
        Field = new CharField(seed);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.OrthographicSize = GlobalType.CamOrthographicSize;
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cam;
        Callouts.Install(new BattleCallouts { MainCamera = () => cam });
        UIWindowManager.Create();
        SoundManager.Create();
        EffectPoolRoot.Create();
        Fx = EffectManager.Create()!;
        Fx.Init();
        new GameObject("EffectStepper").AddComponent<EffectStepper>();
        Registry.MainCamera = cam;
    }

    public CharField Field { get; }
    public HeadlessHost Host => Field.Host;
    public ObjectManager Registry => Field.Registry;
    public Camera Camera { get; }
    public EffectManager Fx { get; }

    public MainChar Hero => ObjectManager.MAIN!;

    public Char Make(string id, bool isAlly, float x) => Field.Make(id, isAlly, x);

    /// <summary>The attacker's blow that leaves <paramref name="target"/> at no hit points.</summary>
    public static void Kill(Char target, Char? attacker) => target.OnDamaged(CharField.SureHit(1_000_000), 1_000_000, false, attacker);

    public void Dispose() => Field.Dispose();

    // the battle's main steps the effects each frame; this field has none
    private sealed class EffectStepper : Behaviour
    {
        protected override void Update()
        {
            var fx = EffectManager.INSTANCE;
            if (fx != null) fx.UpdateMgr(Time.DeltaTime);
        }
    }
}
