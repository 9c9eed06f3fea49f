/*
 * Lets the player choose a game mode and the Delta difficulty, and keeps the cards, the hero card
 * and the bottom menu in step with the record. Init hooks the toggles and the carousel; Show then
 * brings the window in line with the record each time it opens. A mode card's change runs through
 * SelectMode, where OnModeToggle keeps a single card on and decides whether the record follows.
 * The toggles and the record's SelectedMode and OpenMode are the shared state, and a mode counts
 * as open only when OpenMode says so.
 */
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The lobby's home window: the mode carousel, the easy switch, the hero card and the discount countdown.</summary>
public partial class UIWindowLobbyMain : UIWindow
{
    /// <summary>Indexed by <see cref="eModeType"/>.</summary>
    public UIToggle?[] ModeToggles = [];
    public UIToggle? DeltaDifficultyToggle;
    public UISprite? DeltaModeImg;
    public UILabel? HeroName;
    public UILabel? HeroNameEng;
    public UISprite? WeaponImg;
    public UILabel? WeaponName;
    public UILabel? WeaponUpgrade;
    /// <summary>Indexed by <see cref="eAbilityType"/>.</summary>
    public UIDotProgress?[] AbilityProgress = [];
    public UISprite? HeroImg;
    public UISprite? HeroBackImg;
    public UILabel? SaleStatus;
    public UILabel? EndTime1;
    public UILabel? EndTime2;
    public UILabel? EndTimeColon;
    public UIScrollView? ModeScrollView;
    public UIGrid? ModeGrid;
    public UISprite? ModeNextBtnSprite;
    public UISprite? ChangeEffect;
    /// <summary>
    /// The x the carousel springs to once it stops moving. Targets lie to the left, so they are
    /// negative, and 0 means no spring is due.
    /// </summary>
    public float ModeDragTargetPosX;
    /// <summary>
    /// The card that the next-mode button counts on from; at -1, OnModeNext starts from the
    /// record's mode instead.
    /// </summary>
    public int ModeSelected_ScrolView = -1;
    public bool IsClickedNext;
    /// <summary>
    /// Runs from 0 to just past 1 second and starts over; the colon is dimmed for the first half.
    /// </summary>
    public float ColonBlinkTime;
    /// <summary>
    /// False until the difficulty toggle has reported its first change, which must not play the
    /// effect.
    /// </summary>
    public bool IsInitToggleEffect;

    /// <summary>The cards' and ability rows' fixed captions.</summary>
    public UILabel?[] CaptionLabels = [];
    public string[] CaptionKeys = [];

    /// <summary>The next-mode button (the sprite's own button).</summary>
    public UIButton? ModeNextBtn;

    /// <summary>How fast the carousel springs onto a card.</summary>
    public const float SpringStrength = 30f;

    private const int ModeCount = 3;

    public float CellWidth => ModeGrid == null ? 0f : ModeGrid.CellWidth;

    /// <summary>How far the carousel can scroll.</summary>
    public float ModeScrollViewLength
    {
        get
        {
            float panel = ModeScrollView == null ? 0f : ModeScrollView.Panel.BaseClipRegion.Z;
            // Three cells of 400 in a panel 700 wide leave 500 to scroll; a panel wider than its
            // cells gives 0, not a negative length.
            return Math.Max(0f, CellWidth * ModeCount - panel);
        }
    }

    public override void Init()
    {
        base.Init();
        Hook(eModeType.Delta, OnMode_Delta);
        Hook(eModeType.Beo, OnMode_Beo);
        Hook(eModeType.Hunt, OnMode_Hunt);
        if (ModeNextBtn != null) ModeNextBtn.OnClick += OnModeNext;
        UpdateMode();
        if (ModeScrollView != null)
        {
            // The two handlers work as a pair: the end of a drag picks the target card, and the
            // stop springs onto it.
            ModeScrollView.OnDragFinished += OnModeDragFinished;
            ModeScrollView.OnStoppedMoving += OnModeStoppedMoving;
        }
        var record = USER.Record;
        if (DeltaDifficultyToggle != null)
        {
            DeltaDifficultyToggle.OnChange += OnDeltaDifficulty;
            DeltaDifficultyToggle.Set(record.IsDeltaEasyMode, true);
        }
        // OnDeltaDifficulty returns before touching the picture on its first call, so the opening
        // picture is set here.
        SetDeltaPicture(record.IsDeltaEasyMode);
        ModeSelected_ScrolView = (int)record.SelectedMode;
    }

    private void Hook(eModeType mode, Action handler)
    {
        var t = ModeToggle(mode);
        if (t != null) t.OnChange += handler;
    }

    public override void Show()
    {
        base.Show();
        LobbyCaptions.Apply(CaptionLabels, CaptionKeys);
        SetHero();
        var mode = USER.Record.SelectedMode;
        var toggle = ModeToggle(mode);
        // a record whose chosen mode is closed shows no card as chosen
        if (toggle != null && IsOpen(mode)) toggle.Value = true;
        // Called directly, as SetHero is above, because a closed mode leaves its toggle alone and
        // no handler would do it.
        ShowBottomEntries(mode);
        // Modes 0 and 1 start the carousel at its left end, mode 2 at its right end, the same
        // resting places OnModeNext aims for.
        if (ModeScrollView != null) ModeScrollView.SetDragAmount(Math.Max(0, (int)mode - 1), 0f, false);
    }

    /// <summary>
    /// Gives null for a mode outside the array or without a toggle, so callers must check; with the
    /// default empty array that is the answer for every mode.
    /// </summary>
    public UIToggle? ModeToggle(eModeType mode)
    {
        int i = (int)mode;
        if (i < 0 || i >= ModeToggles.Length) return null;
        var t = ModeToggles[i];
        return t == null ? null : t;
    }

    /// <summary>
    /// A mode with no entry in OpenMode keeps its toggle as it was, though IsOpen treats it as
    /// closed.
    /// </summary>
    public void UpdateMode()
    {
        foreach (var (mode, open) in USER.Record.OpenMode)
        {
            var toggle = ModeToggle(mode);
            if (toggle == null) continue;
            var helper = toggle.GetComponent<UIToggleHelper>();
            if (helper != null) helper.IsEnable = open;
            toggle.Enabled = open;
        }
    }

    private static bool IsOpen(eModeType mode) => USER.Record.OpenMode.TryGetValue(mode, out bool open) && open;

    public void OnMode_Delta() => SelectMode(eModeType.Delta);

    public void OnMode_Beo() => SelectMode(eModeType.Beo);

    public void OnMode_Hunt() => SelectMode(eModeType.Hunt);

    /// <summary>
    /// Runs when a card goes off as well as on; only a card that is open and has come on changes
    /// the record and redraws the hero card.
    /// </summary>
    private void SelectMode(eModeType type)
    {
        if (!OnModeToggle(type)) return;
        USER.Record.SelectedMode = type;
        SetHero();
        ShowBottomEntries(type);
    }

    /// <summary>
    /// Returns true only when the type's card is open and on. With Delta chosen, tapping Beo turns
    /// Beo on, switches Delta off and returns true. Tapping Delta again turns it off with no other
    /// card on, so it is switched back on and the result is false.
    /// </summary>
    public bool OnModeToggle(eModeType type)
    {
        var toggle = ModeToggle(type);
        if (!IsOpen(type))
        {
            // a closed card cannot stay marked as chosen
            if (toggle != null && toggle.Value) toggle.Set(false, false);
            return false;
        }
        if (toggle == null) return false;
        // Read before the toggle can be set again below, so a card that is merely kept on still
        // returns false and SelectMode does nothing more.
        bool on = toggle.Value;
        if (on)
        {
            // a card going off (another one chosen, or the toggles' first notification) leaves the index alone
            ModeSelected_ScrolView = (int)type;
            // one card is chosen at a time
            for (int i = 0; i < ModeToggles.Length; i++)
            {
                var other = ModeToggles[i];
                if (other != null && other != toggle && other.Value) other.Set(false, false);
            }
        }
        else if (USER.Record.SelectedMode == type && !AnyModeOn())
        {
            // tapping the chosen card again keeps it chosen
            toggle.Set(true, false);
        }
        return on;
    }

    private bool AnyModeOn()
    {
        foreach (var t in ModeToggles)
            if (t != null && t.Value) return true;
        return false;
    }

    // the heroes and support units are fixed in the Beo campaign
    private static void ShowBottomEntries(eModeType mode)
    {
        var manager = UIWindowManager.INSTANCE;
        if (manager == null) return;
        // Only a bottom window that already has an instance is changed; without one the call does
        // nothing, and the next show or mode choice applies the entries again.
        var slot = manager.DataList.Find(d => d.WindowType == eUIWindowType.UIWindowLobbyBottom);
        if (slot is null || slot.Instance == null) return;
        var bottom = slot.Instance.GetComponent<UIWindowLobbyBottom>();
        if (bottom == null) return;
        bool show = mode != eModeType.Beo;
        bottom.ShowMenu(eMainMenu.Hero, show);
        bottom.ShowMenu(eMainMenu.Strategy, show);
    }

    /// <summary>
    /// The choice is saved before any effect plays, so it does not depend on the animation
    /// finishing.
    /// </summary>
    public void OnDeltaDifficulty()
    {
        if (DeltaDifficultyToggle == null) return;
        USER.Record.IsDeltaEasyMode = DeltaDifficultyToggle.Value;
        USER.SAVE();
        if (!IsInitToggleEffect)
        {
            IsInitToggleEffect = true;
            return;
        }
        if (ChangeEffect != null)
        {
            ChangeEffect.GameObject.SetActive(true);
            // The picture and upgrade text are swapped in the callback of the fade-in, while the
            // effect covers them; the fade-out then reveals the new state and switches the effect
            // off.
            Util.PlayTweenAlpha(ChangeEffect, 0f, 1f, 0.1f, 0f, () =>
            {
                SetDeltaPicture(USER.Record.IsDeltaEasyMode);
                UpdateUpgrade(USER.Record.SelectedHero);
                Util.PlayTweenAlpha(ChangeEffect, 1f, 0f, 0.1f, 0.05f, () => ChangeEffect.GameObject.SetActive(false));
            });
        }
        else
        {
            SetDeltaPicture(USER.Record.IsDeltaEasyMode);
            UpdateUpgrade(USER.Record.SelectedHero);
        }
        // Changing the difficulty also chooses the Delta card, whatever mode was on: switching its
        // toggle on leads to OnMode_Delta. A coroutine can be started only on an active object,
        // hence the check.
        if (GameObject.ActiveInHierarchy) StartCoroutine(_ChangeMode(eModeType.Delta));
    }

    private System.Collections.IEnumerator _ChangeMode(eModeType type)
    {
        yield return new WaitForFixedUpdate();
        var toggle = ModeToggle(type);
        if (toggle != null && !toggle.Value) toggle.Value = true;
    }

    private void SetDeltaPicture(bool easy)
    {
        if (DeltaModeImg != null) DeltaModeImg.SpriteName = easy ? LobbyNodes.DeltaEasySprite : LobbyNodes.DeltaNormalSprite;
    }

    /// <summary>After a mode unlock: re-reads the open modes and blinks the next-mode button.</summary>
    public void ShowUnlockMode()
    {
        UpdateMode();
        if (GameObject.ActiveInHierarchy) StartCoroutine(_ShowUnlockMode());
    }

    private System.Collections.IEnumerator _ShowUnlockMode()
    {
        var sprite = ModeNextBtnSprite;
        if (sprite == null) yield break;
        var tw = Util.PlayTweenColor(sprite, Color.White, Color.Red, 0.4f, null);
        if (tw != null) tw.Style = UITweenStyle.PingPong;
        // OnModeNext sets the flag, so the blinking lasts until the player presses the next-mode
        // button.
        yield return new WaitUntil(() => IsClickedNext);
        // A ping-pong tween has no end of its own and may stop at any shade between white and red,
        // so it is disabled first and the colour put back afterwards.
        if (tw != null) tw.Enabled = false;
        sprite.Color = Color.White;
    }
}
