using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The dialogue window: plays the lines of one scenario in order, by touch or by itself, and owns the
/// game-wide playing flag the battle and the lobby read. The presentation of a line is in the Pages part.
/// </summary>
public sealed partial class UIWindowScenario : UIWindow, IScenarioWindow
{
    public const string LogPlayScenario = "PlayScenario";

    // the window whose scenario turned the flag on; only its own loss may turn it off
    private static readonly RuntimeLocal<UIWindowScenario?> s_owner = new();

    public UISprite? LobbyBG;
    public UISprite? GameBG;
    public UISprite? LImage;
    public UISprite? RImage;
    public UIWidget? MainWidget;
    public UIWidget? XWidget;
    public UIWidget? TextBGWidget;
    public new UILabel? Name;
    public UILabel? Text;
    public UISprite? Fade;
    public UILabel? TextFade;
    public UIWidget? DisableWidget;
    public int CurIndex;
    [NonSerializedCopy] public List<ScenarioScriptData> ScriptDataList = new();
    public eScenarioType CurScenarioType = eScenarioType.BeginGame;
    public bool EnableClick;
    [NonSerializedCopy] public Coroutine? CoroutineShowInfo;
    public bool IsNext;
    public string NextText = "";
    public bool Pause;
    public eSupportType UnlockUnitType = eSupportType.COUNT;

    /// <summary>The dialogue's touch area (bound to <see cref="OnClick"/>).</summary>
    public UIWidget? TouchArea;

    /// <summary>The typewriter on <see cref="Text"/>.</summary>
    public TypewriterEffect? Typewriter;

    private bool _wired;

    /// <summary>A dialogue scenario is on screen; the battle and the lobby read it through the story flags.</summary>
    public static bool IsPlaying
    {
        get => StoryFlags.ScenarioPlaying;
        set
        {
            if (StoryFlags.ScenarioPlaying == value) return;
            StoryFlags.ScenarioPlaying = value;
            if (!value) s_owner.Value = null;
            var pd = PlayData.INSTANCE;
            if (!USER.Record.BuyedRemoveAds && pd != null && pd.CurScene == eScene.Lobby) BannerAdManager.ShowBannerAd(!value);
        }
    }

    /// <summary>Unit unlock messages by unit kind; the others announce nothing.</summary>
    public static string? UnlockMessageKey(eSupportType unit) => unit switch
    {
        eSupportType.INFANTRY => "text_unlock_unit_infantry",
        eSupportType.TRUCK => "text_unlock_unit_truck",
        eSupportType.TANK => "text_unlock_unit_tank",
        eSupportType.HELICOPTER => "text_unlock_unit_helicopter",
        eSupportType.FIGHTER => "text_unlock_unit_fighter",
        _ => null,
    };

    public override void Init()
    {
        base.Init();
        // handlers are not copied with the template, so each window binds its own once
        if (_wired) return;
        _wired = true;
        if (TouchArea != null) UIEventListener.Get(TouchArea.GameObject).OnClick = _ => OnClick();
        if (XWidget != null)
        {
            var skip = XWidget.GetComponent<UIButton>();
            if (skip != null) skip.OnClick += OnSkip;
        }
    }

    private void OnSkip()
    {
        if (IsShow()) Close();
    }

    public void Show(eScenarioType type, int scenarioIndex, bool skipAble, bool pause, eSupportType unlock)
    {
        // a scenario shown over a playing one replaces it: the earlier one's steps must not run on beside it
        if (IsShow()) StopAllCoroutines();
        base.Show();
        var pd = PlayData.INSTANCE;
        var scene = pd == null ? eScene.All : pd.CurScene;
        Util.SetActive(LobbyBG, scene == eScene.Lobby);
        Util.SetActive(GameBG, scene == eScene.Game);
        Util.SetActive(MainWidget, false);
        Util.SetActive(XWidget, skipAble);
        ClearLines();
        Util.SetActive(Fade, false);

        CurScenarioType = type;
        ScriptDataList = SCENARIOSCRIPTDATA.FindScript(scenarioIndex);
        CurIndex = 0;
        // an earlier scenario's pause is given back when the one replacing it does not pause
        if (Pause && !pause) Unpause();
        if (pause && !Pause)
        {
            var cam = Util.UIOverObjCam;
            if (cam != null) cam.Enabled = false;
            BattleTimeScale.SetScenario(0f);
        }
        Pause = pause;
        UnlockUnitType = unlock;
        var row = SCENARIODATA.GetTable()?.GetData(scenarioIndex);
        ScenarioTally.Add(type, row is null ? scenarioIndex : row.ScenarioValue);
        StartCoroutine(PlayScenario());
    }

    private IEnumerator PlayScenario()
    {
        Debug.Log(LogPlayScenario);
        IsPlaying = true;
        s_owner.Value = this;
        bool shownEvents = ScriptDataList.Exists(l => (l.BeginScenarioEventGroup > 0 || l.FinishScenarioEventGroup > 0) && l.ScenarioScriptType != eScenarioScriptType.NONE);
        bool anyEvents = ScriptDataList.Exists(l => l.BeginScenarioEventGroup > 0 || l.FinishScenarioEventGroup > 0);
        var pd = PlayData.INSTANCE;
        var player = ScenarioEvents.Player;
        if (anyEvents && (pd == null || pd.CurScene != eScene.Game))
        {
            // only the battle has an event player, and the lines would wait on it: close with the follow-ups
            Debug.Log($"Scenario skipped: its event groups play only in the battle (type={CurScenarioType})");
            ScriptDataList = new List<ScenarioScriptData>();
        }
        else if (shownEvents && player is not null)
        {
            yield return StartCoroutine(player.ScenarioStart());
        }
        CoroutineShowInfo = StartCoroutine(_ShowInfo());
    }

    private IEnumerator _ShowInfo()
    {
        EnableClick = false;
        if (CurIndex < 0 || CurIndex >= ScriptDataList.Count)
        {
            Close();
            yield break;
        }
        var line = ScriptDataList[CurIndex];
        if (line.BeginScenarioEventGroup > 0)
        {
            if (string.IsNullOrEmpty(line.CharStringIndex))
            {
                Util.SetActive(MainWidget, false);
                Util.SetActive(DisableWidget, true);
            }
            yield return PlayGroup(line.BeginScenarioEventGroup);
        }
        switch (line.ScenarioScriptType)
        {
            case eScenarioScriptType.TEXTFADE:
                yield return StartCoroutine(_ShowFadeText(line, CurIndex < ScriptDataList.Count - 1));
                break;
            case eScenarioScriptType.COMMUNICATE:
                yield return StartCoroutine(_ShowCommunicate(line));
                break;
        }
        if (line.FinishScenarioEventGroup > 0) yield return PlayGroup(line.FinishScenarioEventGroup);
        EnableClick = true;
        if (line.AutoClick) OnClick();
    }

    // without a player the group is passed over at once
    private Coroutine? PlayGroup(int group)
    {
        var player = ScenarioEvents.Player;
        return player is null ? null : StartCoroutine(player.Play(group));
    }

    public void OnClick()
    {
        if (!EnableClick) return;
        if (Typewriter != null && Typewriter.IsActive)
        {
            Typewriter.Finish();
            return;
        }
        if (IsNext)
        {
            ShowNextPage();
            return;
        }
        CurIndex++;
        CoroutineShowInfo = StartCoroutine(_ShowInfo());
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (CurScenarioType == eScenarioType.ClearGame)
        {
            var result = UIWindowManager.INSTANCE == null ? null : UIWindowManager.INSTANCE.FindWindow<UIWindowGameResult>();
            if (result != null) result.ActiveResult();
        }
        if (Pause) Unpause();
        var key = UnlockMessageKey(UnlockUnitType);
        if (key is null)
        {
            IsPlaying = false;
            return;
        }
        var unit = UnlockUnitType;
        MESSAGE.Show(eMessageType.OK, STRING.GET(key, "{0}"), _ =>
        {
            IsPlaying = false;
            UnlockNotices.Announce(unit);
        });
        // no message window to answer: nothing would ever turn the flag off
        if (!MESSAGE.IsShow)
        {
            IsPlaying = false;
            UnlockNotices.Announce(unit);
        }
    }

    private void Unpause()
    {
        Pause = false;
        var cam = Util.UIOverObjCam;
        if (cam != null) cam.Enabled = true;
        // the battle goes on at the scale its other layers hold
        BattleTimeScale.SetScenario(null);
    }

    protected override void OnDestroy()
    {
        // dropped by a scene change while it plays: no close runs, so the flag and the pause go with it
        if (!ReferenceEquals(s_owner.Value, this)) return;
        if (Pause) BattleTimeScale.SetScenario(null);
        IsPlaying = false;
    }
}
