using System.Collections;
using System.Globalization;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The loading scene between the lobby and a battle (both ways), the prologue and the tutorial, and an
/// ending and the lobby: a cat runs along the bar with a tip in its balloon while the run state's next
/// scene loads with its activation held; the bar never fills in less than about two seconds, and the
/// destination takes over one second after it is full.
/// </summary>
public sealed class LoadingMain : Singleton<LoadingMain>
{
    public const string CatKeyFormat = "cat_0{0}";
    public const int CatCount = 5;
    public const string TipKeyFormat = "text_help_tip_{0:00}";

    /// <summary>The tip every English game shows, whatever tip was drawn.</summary>
    public const string EnglishTip = "Part of a hero [f5b24a]\"Stop attack\"[-] Use high-performance guns!";

    /// <summary>The bar's speed limit until the load is ready: half of it a second.</summary>
    public const float BarPerSecond = 0.5f;
    /// <summary>Seconds the bar may not finish before, even when the load is ready at once.</summary>
    public const float LeastTime = 2f;
    /// <summary>Seconds the last gap takes to close once the load is ready.</summary>
    public const float FinalApproach = 0.2f;
    /// <summary>Seconds the full bar stays before the destination takes over.</summary>
    public const float FullHold = 1f;
    /// <summary>A scene load's progress while its activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    public const float BalloonTravel = 840f;
    public const float CatTravel = 1080f;
    public const float ArrowFrom = -50f;
    public const float ArrowTo = 50f;

    public const float CatScale = 0.2f;
    public const float CatModelScale = 360f;
    public const int CatSortingOrder = 10000;

    public UIProgressBar? ProgressBar;
    public UILabel? HelpLabel;
    public UIChar? RunCat;
    public UIPanel? BalloonMsg;
    public UIWidget? BalloonMsgArrow;

    /// <summary>The scene being loaded, for tests.</summary>
    [NonSerializedCopy] public string Destination = "";

    /// <summary>The cat row drawn, for tests.</summary>
    [NonSerializedCopy] public string CatKey = "";

    // the track's starting places: the formula's x values are offsets from them
    [NonSerializedCopy] private float _balloonLeft;
    [NonSerializedCopy] private float _catLeft;

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        if (BalloonMsg != null) _balloonLeft = BalloonMsg.Transform.LocalPosition.X;
        if (RunCat != null) _catLeft = RunCat.Transform.LocalPosition.X;
        SetChar();
        SetHelpLabel();
        StartCoroutine(StartLoad(DestinationOf(PlayData.INSTANCE)));
    }

    /// <summary>The scene that the run state names; the lobby (with a log line) when it names none the game has.</summary>
    public static string DestinationOf(PlayData? pd)
    {
        string name = pd == null ? nameof(eScene.Lobby) : EnumName<eScene>.Of(pd.NextScene);
        var scenes = EngineRuntime.Current.Scenes;
        if (scenes.IsRegistered(name)) return name;
        Debug.LogWarning($"Loading: no scene '{name}'; the lobby opens instead.");
        if (scenes.IsRegistered(SceneNames.Lobby)) return SceneNames.Lobby;
        // a build without a lobby still gets somewhere: the title
        Debug.LogWarning($"Loading: no lobby either; the title opens.");
        return SceneNames.Intro;
    }

    public void SetChar()
    {
        int n = Rng.Range(0, CatCount) + 1;
        CatKey = string.Format(CultureInfo.InvariantCulture, CatKeyFormat, n);
        var row = CHARINFO.GetInfo(CatKey);
        if (row is null || RunCat == null) return;
        RunCat.GameObject.SetActive(true);
        RunCat.DettachObject();
        RunCat.Transform.LocalScale = Vector3.One;
        RunCat.SetByData(row, eCharGradeType.Normal, false, false, false, false, null);
        SceneLayers.Define();
        Util.ChangeLayersRecursively(RunCat.Transform, SceneLayers.LoadingName);
        RunCat.Transform.LocalScale = new Vector3(CatScale, CatScale, CatScale);
        if (RunCat.Anim != null) RunCat.Anim.Transform.LocalScale = new Vector3(CatModelScale, CatModelScale, CatModelScale);
        RunCat.SetSoringLayer(eSortingLayerType.UI_Object);
        RunCat.SetSortingOrder(CatSortingOrder);
    }

    public void SetHelpLabel()
    {
        if (HelpLabel == null) return;
        int n = Rng.Range(1, GlobalType.HelpTipCount + 1);
        HelpLabel.Text = STRING.GET(string.Format(CultureInfo.InvariantCulture, TipKeyFormat, n), "{0}");
        if (USER.Record.LanguageType == eLanguageType.ENG) HelpLabel.Text = EnglishTip;
    }

    /// <summary>The bar's target for a frame: the load's progress, held to half a bar a second and at least two seconds.</summary>
    public static float BarTarget(float t, float progress, float t2, ref float last)
    {
        float h = t * BarPerSecond;
        if (progress < ReadyProgress)
        {
            last = Math.Min(progress, h);
            return last;
        }
        if (t < LeastTime)
        {
            last = h;
            return h;
        }
        return MathEx.Lerp(last, 1f, MathEx.Clamp01(t2 / FinalApproach));
    }

    public IEnumerator StartLoad(string strSceneName)
    {
        Destination = strSceneName;
        var op = SceneManager.LoadSceneAsync(strSceneName);
        op.AllowSceneActivation = false;
        yield return new WaitForFixedUpdate();

        if (RunCat != null) RunCat.PlayAnim(AniClip.Run);
        float t = 0f, t2 = 0f, last = 0f;
        while (Bar < 1f)
        {
            bool closing = op.Progress >= ReadyProgress && t >= LeastTime;
            float v = BarTarget(t, op.Progress, t2, ref last);
            if (closing) t2 += Time.DeltaTime;
            Bar = Math.Max(Bar, v);
            Place(Bar);
            yield return new WaitForEndOfFrame();
            t += Time.DeltaTime;
        }

        if (RunCat != null) RunCat.PlayAnim(AniClip.Idle);
        Bar = 1f;
        if (BalloonMsg != null) Util.SetXLocalPos(BalloonMsg.Transform, _balloonLeft + BalloonTravel);
        if (RunCat != null) Util.SetXLocalPos(RunCat.Transform, _catLeft + CatTravel);
        yield return new WaitForSeconds(FullHold);
        op.AllowSceneActivation = true;
    }

    // the bar's value; without a bar the load still runs its course
    [NonSerializedCopy] private float _bar;

    private float Bar
    {
        get => ProgressBar == null ? _bar : ProgressBar.Value;
        set
        {
            _bar = value;
            if (ProgressBar != null) ProgressBar.Value = value;
        }
    }

    private void Place(float b)
    {
        if (BalloonMsg != null) Util.SetXLocalPos(BalloonMsg.Transform, _balloonLeft + MathEx.Lerp(0f, BalloonTravel, b));
        if (BalloonMsgArrow != null)
        {
            Util.SetXLocalPos(BalloonMsgArrow.Transform, MathEx.Lerp(ArrowFrom, ArrowTo, b));
            Util.SetXLocalScale(BalloonMsgArrow.Transform, MathEx.Lerp(1f, -1f, b));
        }
        if (RunCat != null) Util.SetXLocalPos(RunCat.Transform, _catLeft + MathEx.Lerp(0f, CatTravel, b));
    }
}
