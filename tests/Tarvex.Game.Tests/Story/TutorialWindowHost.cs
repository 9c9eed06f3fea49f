using System.Collections;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Story;

/// <summary>The bare battle field with a hero and the window root, in the tutorial, and a runner for the guide's step sequences.</summary>
internal sealed class TutorialWindowHost : IDisposable
{
    /// <summary>Frames of the guide's pop-in: 0.2 s at 30 frames a second.</summary>
    public static readonly int PopFrames = (int)MathF.Round(UIWindowTutorial.PopTime * 30f);

    /// <summary>Frames of one nudge of the hand: 1 s at 30 frames a second.</summary>
    public static readonly int NudgeFrames = (int)MathF.Round(UIWindowTutorial.NudgeTime * 30f);

    private readonly ActionField _field = new();

    public TutorialWindowHost()
    {
        TutorialFlags.Enable = true;
        Host.Step();
    }

    public HeadlessHost Host => _field.Host;

    public MainChar Hero => _field.Hero;

    public ObjectManager Registry => _field.Registry;

    public static UIWindowTutorial Guide => UIWindowTutorial.Get!;

    /// <summary>Kills the hero outright, as an enemy's blow would.</summary>
    public void KillHero() => ActionField.Kill(Hero, null);

    /// <summary>Starts a step sequence on a runner of its own; the flag turns true when it ends.</summary>
    public static Func<bool> Run(IEnumerator steps)
    {
        var runner = new GameObject("GuideRunner").AddComponent<Runner>();
        runner.StartCoroutine(runner.Wrap(steps));
        return () => runner.Done;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => _field.Dispose();

    private sealed class Runner : Behaviour
    {
        public bool Done;

        public IEnumerator Wrap(IEnumerator steps)
        {
            yield return steps;
            Done = true;
        }
    }
}
