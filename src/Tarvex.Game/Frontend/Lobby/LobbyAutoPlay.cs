using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The scripted player's round of the lobby: answers the entry sequence's messages, takes the day's
/// attendance, visits the heroes, support units and medals menus, then presses the campaign button and
/// goes to battle (in the hunt, confirms the hunt). It taps through the input state, as a person would;
/// the dialogue of a story is the story's own scripted hand's.
/// </summary>
public sealed class LobbyAutoPlay : Behaviour
{
    /// <summary>Frames a message stays before the tap (1 s at 30 frames a second).</summary>
    public const int ReadFrames = 30;

    /// <summary>Frames between two taps of the round, so each window has shown before the next one.</summary>
    public const int GapFrames = 10;

    /// <summary>The menus visited, in order.</summary>
    public static readonly eMainMenu[] Visits = [eMainMenu.Hero, eMainMenu.Strategy, eMainMenu.Medal];

    /// <summary>Taps made, for tests.</summary>
    public int Taps { get; private set; }

    /// <summary>The errand under way, for tests and the report.</summary>
    public string Step { get; private set; } = "";

    public static LobbyAutoPlay Attach(GameObject host) => host.AddComponent<LobbyAutoPlay>();

    /// <summary>Puts the round into every lobby this run opens from now on (and the open scene, when it is the lobby).</summary>
    public static void Install(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        using var _ = rt.MakeCurrent();
        rt.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == SceneNames.Lobby) Attach(new GameObject(nameof(LobbyAutoPlay)));
        };
        if (rt.Scenes.Active.Name == SceneNames.Lobby) Attach(new GameObject(nameof(LobbyAutoPlay)));
    }

    protected override void Start() => StartCoroutine(Round());

    private static T? Window<T>() where T : UIWindow
    {
        var m = UIWindowManager.INSTANCE;
        return m == null ? null : m.FindWindow<T>();
    }

    private bool Tap(Component? target)
    {
        if (target == null || !target.GameObject.ActiveInHierarchy) return false;
        if (!AutoPlayer.Tap(EngineRuntime.Current.Input, target)) return false;
        Taps++;
        return true;
    }

    private static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    private IEnumerator Round()
    {
        Step = "entry";
        yield return new WaitUntil(() => LobbyMain.INSTANCE != null);
        bool attended = false;
        while (!LobbyMain.INSTANCE!.EntryDone)
        {
            var attend = Window<UIWindowLobbyAttend>();
            if (!attended && attend != null && attend.IsShow())
            {
                attended = true;
                Step = "attendance";
                yield return UIWindowLobbyAttend.AutoPlay();
                Step = "entry";
            }
            else if (!UIWindowScenario.IsPlaying && MESSAGE.IsShow) yield return AnswerMessage(true);
            else yield return null;
        }
        yield return Frames(GapFrames);

        var bottom = Window<UIWindowLobbyBottom>();
        if (bottom == null) yield break;
        foreach (var menu in Visits)
        {
            var toggle = bottom.GetMenuToggle((int)menu);
            // the Beo campaign has no heroes or units to choose
            if (toggle == null || !toggle.GameObject.ActiveInHierarchy) continue;
            Step = menu.ToString();
            Tap(toggle);
            yield return Frames(GapFrames);
            yield return Errand(menu);
            if (toggle.Value)
            {
                Tap(toggle);
                yield return Frames(GapFrames);
            }
        }

        Step = "campaign";
        Tap(bottom.CampaignBtn);
        yield return Frames(GapFrames);
        if (USER.Record.SelectedMode == eModeType.Hunt)
        {
            yield return new WaitUntil(() => MESSAGE.IsShow);
            yield return AnswerMessage(true);
        }
        else yield return UIWindowLobbyCampaign.AutoPlay();
        Step = "done";
    }

    private static IEnumerator Errand(eMainMenu menu) => menu switch
    {
        eMainMenu.Hero => UIWindowLobbyHero.AutoPlay(),
        eMainMenu.Strategy => UIWindowLobbyStrategy.AutoPlay(),
        _ => UIWindowLobbyMedal.AutoPlay(),
    };

    // reads the message for a moment, then presses its OK (or Cancel)
    private IEnumerator AnswerMessage(bool ok)
    {
        yield return Frames(ReadFrames);
        var message = Window<UIWindowMessage>();
        if (message == null || !message.IsShow()) yield break;
        UIButton?[] buttons = ok ? [message.OKBtn, message.OKBtn2] : [message.CancelBtn, message.CancelBtn2];
        foreach (var b in buttons)
            if (Tap(b)) break;
        yield return null;
    }
}
