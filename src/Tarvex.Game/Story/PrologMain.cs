/*
 * Runs the prologue as one coroutine chain. Start calls Init, which creates the managers and
 * starts _Play; _Play then waits for each step in turn and ends by loading the loading scene.
 * Touches arrive from outside that chain through OnTouch, which either completes the typing or
 * sets the shared touch flag that _WaitTouch polls. The UI fields have to be filled before Start
 * runs, though a missing label, sprite or touch widget is passed over instead of stopping the
 * chain.
 */
using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The prologue before the tutorial battle: brings the managers up again, switches the tutorial on,
/// shows the disclaimer, types the story, waits for a touch, fades to black with the music and sends
/// the tutorial battle through the loading scene. Its texts are English in every language.
/// </summary>
public sealed class PrologMain : Singleton<PrologMain>
{
    public const string Disclaimer = "The events, characters, background and textual research \nin this game have adapted many parts for the game,\n which do not reflect the actual situation.";

    /// <summary>
    /// Line breaks are written into the text, and each opening colour tag is closed by its own [-]
    /// on the same line; keep these pairs together when editing.
    /// </summary>
    public const string Prolog =
        "Years after the [f5b24a]Second Carrot War[-], the guns have finally fallen silent.\n" +
        "But in the ruins, the terrorist organisation [f5b24a]Black Horn[-] has grown strong again,\n" +
        "and the hard-won peace is once more in jeopardy.\n" +
        "To stop them, a small task force has been raised around [f5b24a]Pan[-].\n" +
        "Word has reached headquarters that the enemy leader, [f5b24a]Goatzilla[-],\n" +
        "is hiding a [f5b24a]ballistic missile[-] in a small village near the border.\n" +
        "If it is ever launched, the war begins all over again.\n" +
        "The task force moves out at dawn.\n" +
        "The fate of the peace now rests in your hands.";

    public static IEnumerable<string> Texts => [Disclaimer, Prolog];

    /// <summary>
    /// All times are in seconds. Before typing starts they add up to about 6: StartWait 1, TextHold
    /// 3, TextFade 1 and CoverLift 1.
    /// </summary>
    public const float StartWait = 1f;
    public const float TextFade = 1f;
    /// <summary>
    /// Counted from the start of the fade-in, not from its end, so the disclaimer stands at full
    /// strength for TextHold - TextFade = 2 seconds.
    /// </summary>
    public const float TextHold = 3f;
    public const float CoverLift = 1f;
    public const float MusicFade = 3f;
    public const float CoverFall = 2.5f;
    /// <summary>
    /// Has to cover the longer of MusicFade (3) and CoverFall (2.5), because both start together
    /// and the scene is left when this wait ends.
    /// </summary>
    public const float FadeOutWait = 3f;

    public UILabel? PrologLabel;
    public UILabel? TextLabel;
    public UISprite? ImageSprite;
    public UISprite? FadeSprite;
    public UIWidget? TouchWidget;
    public GameObject[] Particles = [];
    public bool touch;

    /// <summary>
    /// Looked up anew on each call and null when either the label or the effect is missing, so
    /// callers keep the result in a local and test it.
    /// </summary>
    private TypewriterEffect? Typewriter => PrologLabel == null ? null : PrologLabel.GameObject.GetComponent<TypewriterEffect>();

    protected override void Start()
    {
        ProcessorInfo.ShowParticles(Particles);
        Init();
    }

    public void Init()
    {
        // Hidden until _ShowPrologText has lifted the cover and turns it on again.
        Util.SetActive(PrologLabel, false);
        // The handler ignores its argument, so any click on the widget counts the same.
        if (TouchWidget != null) UIEventListener.Get(TouchWidget.GameObject).OnClick = _ => OnTouch();
        User.Create();
        DataManager.Create();
        UIWindowManager.Create();
        PlayData.Create();
        TutorialManager.Create();
        // Comes after the managers because _Play ends by writing to PlayData and reading the stage
        // from TutorialManager.
        StartCoroutine(_Play());
    }

    public void OnTouch()
    {
        var typer = Typewriter;
        // During typing a touch only completes the text, so a player who wants to skip touches
        // twice: once to finish the page and once to go on.
        if (typer != null && typer.IsActive) typer.Finish();
        else touch = true;
    }

    public IEnumerator _Play()
    {
        yield return new WaitForSeconds(StartWait);
        // Yielding the started coroutine makes _Play wait until that step is over; without the
        // yield the steps would overlap.
        yield return StartCoroutine(_ShowText());
        yield return StartCoroutine(_ShowPrologText());
        yield return StartCoroutine(_WaitTouch());
        yield return StartCoroutine(_FadeOut());
        var pd = PlayData.INSTANCE;
        if (pd != null)
        {
            // The next scene and its stage are handed over through PlayData, so both are set
            // before the loading scene is requested. Without PlayData the loading scene is still
            // opened, only with nothing set here.
            pd.NextScene = eScene.Game;
            var tutorial = TutorialManager.INSTANCE;
            pd.CurStageInfo = tutorial == null ? null : tutorial.TutorialStageInfo;
        }
        SceneManager.LoadScene(SceneNames.Loading);
    }

    public IEnumerator _ShowText()
    {
        if (TextLabel != null) TextLabel.Text = Disclaimer;
        Util.PlayTweenAlpha(TextLabel, 0f, 1f, TextFade, 0f, null);
        yield return new WaitForSeconds(TextHold);
        Util.PlayTweenAlpha(TextLabel, 1f, 0f, TextFade, 0f, null);
        // Lets the fade-out finish before the cover over the story starts to lift.
        yield return new WaitForSeconds(TextFade);
    }

    public IEnumerator _ShowPrologText()
    {
        Util.PlayTweenAlpha(FadeSprite, 1f, 0f, CoverLift, 0f, null);
        yield return new WaitForSeconds(CoverLift);
        // Touches are enabled only once the cover is gone, and the label is switched on before the
        // typewriter is restarted on it.
        Util.SetActive(TouchWidget, true);
        Util.SetActive(PrologLabel, true);
        if (PrologLabel != null) PrologLabel.Text = Prolog;
        var typer = Typewriter;
        // Without a typewriter there is nothing to wait for: the text stays as set and one touch
        // is enough to go on.
        if (typer == null) yield break;
        // Restarted after the text has been assigned, so that typing begins at the first letter of
        // the story.
        typer.ResetToBeginning();
        while (typer.IsActive) yield return null;
    }

    public IEnumerator _WaitTouch()
    {
        while (!touch) yield return null;
        // Switched off before the fade so that the widget takes no more clicks while the scene is
        // being left.
        Util.SetActive(TouchWidget, false);
    }

    public IEnumerator _FadeOut()
    {
        if (SoundManager.INSTANCE != null) SoundManager.StopBGM(MusicFade);
        Util.PlayTweenAlpha(FadeSprite, 0f, 1f, CoverFall, 0f, null);
        yield return new WaitForSeconds(FadeOutWait);
    }
}
