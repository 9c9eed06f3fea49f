using System.Collections;
using System.Globalization;
using Tarvex.Engine.Audio;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The story's ending, one fixed script without input: the story text, the ending picture with a
/// helicopter passing, a figure sinking into the sea under the ending music, ten credit texts, the
/// fade of music and picture, and the way back to the lobby through the loading scene.
/// </summary>
public sealed class EndingMain : Singleton<EndingMain>
{
    public const string StoryKey = "text_ending_story";
    public const string CreditKeyFormat = "text_ending_credit_{0:00}";
    public const int CreditCount = 10;

    public const float StartWait = 1f;
    public const float TextFadeIn = 1f;
    public const float TextHold = 4f;
    public const float TextFadeOut = 1f;
    public const float TextGap = 1f;
    public const float CoverFade = 1f;
    public const float SoundRamp = 1f;
    public const float PictureHold = 5f;
    public const float SoundLife = 8f;
    public const float SinkDepth = 8f;
    public const float SinkTime = 60f;
    public const float WaterHold = 4f;
    public const float Dimming = 0.2f;
    public const float MusicFade = 3f;
    public const float EndCoverFrom = 0.5f;
    public const float EndCoverTime = 2.5f;
    public const float EndWait = 3f;

    public UILabel? TextLabel;
    public UISprite? ImageSprite;
    public UISprite? FadeSprite;
    public GameObject? Water;
    public GameObject? Human;

    /// <summary>The picture's helicopter sound while it lives, for tests.</summary>
    [NonSerializedCopy] public AudioSource? PictureSound;

    public static string CreditKey(int n) => string.Format(CultureInfo.InvariantCulture, CreditKeyFormat, n);

    protected override void Start() => Init();

    public void Init()
    {
        // the scene keeps the time scale it came with, but a stopped one would hold its waits for ever, and the
        // battle's end slow motion (back once the calling row's group has ended) would make the story crawl
        if (Time.TimeScale <= 0f || BattleTimeScale.IsEnded) Time.TimeScale = 1f;
        UIWindowManager.Create();
        StartCoroutine(_Play());
    }

    public IEnumerator _Play()
    {
        yield return new WaitForSeconds(StartWait);
        yield return StartCoroutine(_ShowText(STRING.GET(StoryKey, "{0}")));
        yield return StartCoroutine(_ShowImage(EndingSceneNodes.Picture));
        yield return StartCoroutine(_FallingHuman());
        for (int n = 1; n <= CreditCount; n++)
            yield return StartCoroutine(_ShowText(STRING.GET(CreditKey(n), "{0}")));
        var sm = SoundManager.INSTANCE;
        var music = sm == null || sm.m_Music == null ? null : sm.m_Music.CurAudioSource;
        if (music != null)
        {
            StartCoroutine(Sound.FadeOut(music, MusicFade));
            Util.PlayTweenAlpha(FadeSprite, EndCoverFrom, 1f, EndCoverTime, 0f, null);
            yield return new WaitForSeconds(EndWait);
        }
        var pd = PlayData.INSTANCE;
        if (pd != null) pd.NextScene = eScene.Lobby;
        SceneManager.LoadScene(SceneNames.Loading);
    }

    public IEnumerator _ShowText(string text)
    {
        if (TextLabel != null) TextLabel.Text = text;
        Util.PlayTweenAlpha(TextLabel, 0f, 1f, TextFadeIn, 0f, null);
        yield return new WaitForSeconds(TextHold);
        Util.PlayTweenAlpha(TextLabel, 1f, 0f, TextFadeOut, 0f, null);
        yield return new WaitForSeconds(TextGap);
    }

    public IEnumerator _ShowImage(string spriteName)
    {
        if (ImageSprite != null)
        {
            ImageSprite.SpriteName = spriteName;
            ImageSprite.GameObject.SetActive(true);
        }
        Util.PlayTweenAlpha(FadeSprite, 1f, 0f, CoverFade, 0f, null);
        var sound = SoundManager.PlayLoopSound(eSoundType.Helicopter01, SoundLife, 0f);
        PictureSound = sound;
        yield return StartCoroutine(Ramp(sound, 0f, 1f));
        yield return new WaitForSeconds(PictureHold);
        yield return StartCoroutine(Ramp(sound, 1f, 0f));
        Util.PlayTweenAlpha(FadeSprite, 0f, 1f, CoverFade, 0f, null);
        yield return new WaitForSeconds(CoverFade);
        if (ImageSprite != null)
        {
            ImageSprite.GameObject.SetActive(false);
            ImageSprite.SpriteName = "";
        }
    }

    // the sound's volume follows the frames' time from one end to the other
    private static IEnumerator Ramp(AudioSource? sound, float from, float to)
    {
        float t = 0f;
        while (t < SoundRamp)
        {
            if (sound != null) sound.Volume = MathEx.Lerp(from, to, t / SoundRamp);
            yield return null;
            t += Time.DeltaTime;
        }
        if (sound != null) sound.Volume = to;
    }

    public IEnumerator _FallingHuman()
    {
        Util.SetActive(Water, true);
        StartCoroutine(_HumanUpdate());
        Util.PlayTweenAlpha(FadeSprite, 1f, 0f, CoverFade, 0f, null);
        yield return new WaitForSeconds(WaterHold);
        Util.PlayTweenAlpha(FadeSprite, 0f, Dimming, CoverFade, 0f, null);
        yield return new WaitForSeconds(CoverFade);
    }

    public IEnumerator _HumanUpdate()
    {
        SoundManager.PlayBGM(eBGMType.EndingBGM, 1f);
        if (Human == null) yield break;
        float start = Human.Transform.LocalPosition.Y;
        float end = start - SinkDepth;
        float t = 0f;
        while (t < SinkTime)
        {
            t += Time.DeltaTime;
            if (Human == null) yield break;
            Util.SetYPos(Human.Transform, MathEx.Lerp(start, end, t / SinkTime));
            yield return null;
        }
    }
}
