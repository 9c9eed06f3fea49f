using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The ending of the second campaign: the scene uncovers itself, types an ending text, fades in a
/// second one, waits for a touch on its prompt, fades to black and returns to the lobby through the
/// loading scene.
/// </summary>
public sealed class BeoEndingMain : Singleton<BeoEndingMain>
{
    public const string FirstKey = "text_beo_ending_01";
    public const string SecondKey = "text_beo_ending_02";

    public const float StartWait = 1f;
    public const float CoverLift = 1f;
    public const float SecondFade = 1f;
    public const float PromptWait = 1f;
    public const float CoverFall = 2.5f;
    public const float FadeOutWait = 3f;

    public UILabel? TextLabel1;
    public UILabel? TextLabel2;
    public UISprite? ImageSprite;
    public UISprite? FadeSprite;
    public UIWidget? TouchWidget;
    public GameObject[] Particles = [];
    public bool touch;

    private TypewriterEffect? Typewriter => TextLabel1 == null ? null : TextLabel1.GameObject.GetComponent<TypewriterEffect>();

    protected override void Start()
    {
        ProcessorInfo.ShowParticles(Particles);
        Init();
    }

    public void Init()
    {
        // the scene keeps the time scale it came with, but a stopped one would hold its waits for ever, and the
        // battle's end slow motion (back once the calling row's group has ended) would make the story crawl
        if (Time.TimeScale <= 0f || BattleTimeScale.IsEnded) Time.TimeScale = 1f;
        if (TouchWidget != null) UIEventListener.Get(TouchWidget.GameObject).OnClick = _ => OnTouch();
        UIWindowManager.Create();
        StartCoroutine(_Play());
    }

    public void OnTouch() => touch = true;

    public IEnumerator _Play()
    {
        yield return new WaitForSeconds(StartWait);
        Util.PlayTweenAlpha(FadeSprite, 1f, 0f, CoverLift, 0f, null);
        yield return new WaitForSeconds(CoverLift);
        yield return StartCoroutine(_ShowEndingText(STRING.GET(FirstKey, "{0}")));
        yield return StartCoroutine(_ShowAlphaText(STRING.GET(SecondKey, "{0}")));
        yield return new WaitForSeconds(PromptWait);
        yield return StartCoroutine(_WaitTouch());
        yield return StartCoroutine(_FadeOut());
        var pd = PlayData.INSTANCE;
        if (pd != null) pd.NextScene = eScene.Lobby;
        SceneManager.LoadScene(SceneNames.Loading);
    }

    public IEnumerator _ShowEndingText(string text)
    {
        Util.SetActive(TextLabel1, true);
        if (TextLabel1 != null) TextLabel1.Text = text;
        var typer = Typewriter;
        if (typer == null) yield break;
        typer.ResetToBeginning();
        while (typer.IsActive) yield return null;
    }

    public IEnumerator _ShowAlphaText(string text)
    {
        Util.SetActive(TextLabel2, true);
        if (TextLabel2 != null) TextLabel2.Text = text;
        Util.PlayTweenAlpha(TextLabel2, 0f, 1f, SecondFade, 0f, null);
        yield return new WaitForSeconds(SecondFade);
    }

    public IEnumerator _WaitTouch()
    {
        Util.SetActive(TouchWidget, true);
        while (!touch) yield return null;
        Util.SetActive(TouchWidget, false);
    }

    public IEnumerator _FadeOut()
    {
        Util.PlayTweenAlpha(FadeSprite, 0f, 1f, CoverFall, 0f, null);
        yield return new WaitForSeconds(FadeOutWait);
    }
}
