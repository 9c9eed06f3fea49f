using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Story;

/// <summary>
/// The tutorial battle as a new record's first start opens it, and a scripted player that touches each
/// live guide away, uses the cards a hand-out deals, presses Restart after a death and holds the attack
/// button through the fight. Every touch is noted with the script's step it answered.
/// </summary>
internal sealed class TutorialBattle : IDisposable
{
    /// <summary>The first guide waits 1 s of real time: 30 frames, one more for the pop-in's start.</summary>
    public const int FirstGuideFrames = 30;

    /// <summary>The script's steps end to end, with the fight: 3 minutes at 30 frames a second at the most.</summary>
    public const int TutorialFrames = 3 * 60 * 30;

    private const int AttackPointer = 1;

    public TutorialBattle(int seed = 5, Action<HeadlessHost>? before = null)
    {
        Host = new HeadlessHost(seed);
        GameSetup.Register(Host.Runtime);
        before?.Invoke(Host);
        Host.LoadScene(GameSetup.BattleLaunchScene);
        Host.Step();
        // the dialogue's own scripted reader pages through the tutorial's scenarios
        ScenarioAutoTap.Install(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public static TutorialManager Manager => TutorialManager.INSTANCE!;

    public static int Step => TutorialManager.INSTANCE == null ? -1 : TutorialManager.INSTANCE.Step;

    public static string Scene => SceneManager.GetActiveScene().Name;

    /// <summary>The steps whose guide was touched away, in order.</summary>
    public List<int> Touches { get; } = new();

    /// <summary>The steps in which a dealt card was used.</summary>
    public List<int> CardTaps { get; } = new();

    public int Restarts { get; private set; }

    /// <summary>Plays as a person would until <paramref name="done"/> holds; false when the frames ran out first.</summary>
    public bool PlayUntil(Func<bool> done, int maxFrames = TutorialFrames, bool fight = true)
    {
        for (int f = 0; f < maxFrames; f++)
        {
            if (done()) return true;
            if (Answer()) continue;
            if (fight && Step == 14) HoldAttack();
            else Host.Input.SetPointer(AttackPointer, Vector2.Zero, false);
            Host.Step();
        }
        return done();
    }

    // a touch when the guide or a hand-out waits for one
    private bool Answer()
    {
        var guide = EngineObject.FindObjectOfType<UIWindowTutorial>();
        if (guide == null || !guide.IsShow() || guide.IsClosing) return false;
        if (UIWindowTutorial.RestartEnable)
        {
            Host.Click(guide.Restart!);
            Restarts++;
            return true;
        }
        if (UIWindowTutorial.TouchEnable)
        {
            Touches.Add(Step);
            Host.Click(guide.MainWidget!);
            return true;
        }
        var card = FirstCard();
        if (TutorialFlags.LockCard || card == null) return false;
        CardTaps.Add(Step);
        Host.Click(card);
        return true;
    }

    public static SkillLayoutItem? FirstCard()
    {
        var belt = EngineObject.FindObjectOfType<UIWindowGameSkill>();
        if (belt == null || belt.SkillItemList.Count == 0) return null;
        var card = belt.SkillItemList[0];
        return card == null ? null : card;
    }

    private void HoldAttack()
    {
        var bar = EngineObject.FindObjectOfType<UIWindowGameBottom>();
        var hero = ObjectManager.MAIN;
        bool shoot = bar != null && bar.Btn_Atk != null && hero != null && hero.IsLive;
        if (shoot) Host.Input.SetPointer(AttackPointer, Host.ScreenCentre(bar!.Btn_Atk!), true);
        else Host.Input.SetPointer(AttackPointer, Vector2.Zero, false);
    }

    public void Dispose() => Host.Dispose();
}
