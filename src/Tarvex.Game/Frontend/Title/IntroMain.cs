using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The title scene: fixes the frame rate, brings the persistent managers up in their order, plays the
/// title music, animates the loading caption while the store-version check runs, offers an update when
/// the store is newer, then shows the start button, which fades to black and leaves for the lobby, or
/// for the prologue on a first run.
/// </summary>
public sealed class IntroMain : Singleton<IntroMain>
{
    public const string CaptionKey = "text_intro_loading";
    public const string UpdateKey = "text_check_update_new_version";
    public const string StorePrefix = "market://details?id=";

    /// <summary>Seconds of game time between two steps of the caption's dots.</summary>
    public const float DotStep = 0.5f;
    public const int MaxDots = 3;
    public const float FadeTime = 1f;
    public const float TitleMusicVolume = 0.5f;
    public const int FrameRate = 30;

    /// <summary>The caption's shown Korean text and its English, in an English game.</summary>
    public static readonly DisplayReplacement CaptionTable = new([("로딩중", "Loading")]);

    public UIWidget? Fade;
    public UILabel? Text;
    public UIButton? StartBtn;
    public GameObject[] Particles = [];
    public GameObject? Ads;

    // the first press wins: a second one must not fade again nor load the next scene twice
    [NonSerializedCopy] private bool _starting;

    /// <summary>Times the start button's press went through, for tests.</summary>
    [NonSerializedCopy] public int Starts;

    /// <summary>The scene asked to load when the title leaves.</summary>
    [NonSerializedCopy] public string? Leaving;

    protected override void Awake()
    {
        Application.VSyncCount = 0;
        Application.TargetFrameRate = FrameRate;
        ProcessorInfo.ShowParticles(Particles);
        if (StartBtn != null) StartBtn.OnClick += OnStart;
        Init();
    }

    public void Init()
    {
        KeepAds();
        User.Create();
        DataManager.Create();
        SoundManager.Create();
        CameraManager.UpdateResolution(true);
        UIWindowManager.Create();
        SoundManager.PlayBGM(eBGMType.IntroBGM, TitleMusicVolume);
        VersionChecker.Create();
        StartCoroutine(_CheckVersion());
    }

    // the ad object outlives the scene and every later one
    private void KeepAds()
    {
        if (Ads != null) DontDestroyOnLoad(Ads);
    }

    /// <summary>The caption: its text (English in an English game) and one dot per count.</summary>
    public static string Caption(int dots)
    {
        string text = STRING.GET(CaptionKey, "{0}");
        if (USER.Record.LanguageType == eLanguageType.ENG) text = CaptionTable.Apply(text);
        return text + new string('.', Math.Clamp(dots, 0, MaxDots));
    }

    public IEnumerator _CheckVersion()
    {
        Util.SetActive(Text, true);
        int dots = 0;
        while (true)
        {
            if (VersionChecker.VersionChecked)
            {
                Util.SetActive(Text, false);
                if (VersionChecker.CheckVersion())
                {
                    MESSAGE.Show(eMessageType.VersionUpdate, STRING.GET(UpdateKey, "{0}"), result =>
                    {
                        if (result == eMessageResultType.OK) Application.OpenUrl(StorePrefix + Application.Identifier);
                        Util.SetActive(StartBtn, true);
                    });
                }
                else
                {
                    Util.SetActive(StartBtn, true);
                }
                yield break;
            }
            if (Text != null) Text.Text = Caption(dots);
            dots = (dots + 1) % (MaxDots + 1);
            yield return new WaitForSeconds(DotStep);
        }
    }

    public void OnStart()
    {
        if (_starting) return;
        _starting = true;
        Starts++;
        Util.SetActive(Fade, true);
        if (Fade == null) GoLobby();
        else Util.PlayTweenAlpha(Fade, 0f, 1f, FadeTime, 0f, GoLobby);
    }

    public void GoLobby()
    {
        if (Leaving is not null) return;
        var record = USER.DATA;
        if (record.TuturialDone)
        {
            Leave(SceneNames.Lobby);
            return;
        }
        record.IsDeltaEasyMode = true;
        USER.SAVE();
        Leave(SceneNames.Prolog);
    }

    private void Leave(string scene)
    {
        Leaving = scene;
        SceneManager.LoadSceneAsync(scene);
    }

    public void FinishFade() => Util.SetActive(Fade, false);

    public void UpdateGyro() { }
}
