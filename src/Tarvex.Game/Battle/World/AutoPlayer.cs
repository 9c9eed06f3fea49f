using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// A scripted player for automated runs: it plays the battle through the input state only, as a person
/// at the keyboard and mouse would. It walks right until the hero's target is in range, holds fire
/// (the hero reloads on his own), presses the bombing button when it is ready, taps the backup button
/// when it is full, plays skill cards it can pay for, and below 30 % health jumps back and retreats for a while. Told to play on, it
/// replays the battle from the result window, so a long run keeps fighting.
/// </summary>
public sealed partial class AutoPlayer : Behaviour
{
    public const Key FireKey = Key.Space;
    public const Key RightKey = Key.D;
    public const Key LeftKey = Key.A;

    /// <summary>Below this share of full health the hero falls back.</summary>
    public const float RetreatHealth = 0.3f;

    public const float MinRetreatSeconds = 1f;
    public const float MaxRetreatSeconds = 2f;

    /// <summary>After a retreat the hero fights on for this long before falling back again.</summary>
    public const float RetreatRestSeconds = 8f;

    /// <summary>Frames between the two left presses of the back-jump (well inside the pad's 0.3 s).</summary>
    public const int JumpGapFrames = 3;

    /// <summary>Frames between two taps on the same button, so that each tap is a press and a release.</summary>
    public const int TapGapFrames = 15;

    /// <summary>Frames the result shows before a player that plays on taps it (2 s), and then before it taps restart (1 s).</summary>
    public const int ResultReadFrames = 60;
    public const int ResultDetailFrames = 30;

    /// <summary>Replay the battle from the result window instead of stopping there.</summary>
    public bool PlayOn;

    /// <summary>Playing on goes back to the lobby from the result rather than replaying (the whole game's run).</summary>
    public bool ToLobby;
    private int _resultFrames;

    private enum Phase { Fight, JumpFirst, JumpGap, JumpSecond, Retreat }

    private Phase _phase = Phase.Fight;
    private int _phaseFrames;
    private int _retreatFrames;
    private float _restUntil;
    private int _fireTapWait;
    private int _backupTapWait;
    private readonly HashSet<Key> _held = new();
    private UIWindowGameBottom? _bottom;
    private UIBackupButton? _backup;
    private UIWindowGameResult? _result;
    private int _lookWait;

    /// <summary>Frames between two searches for the battle's windows while they are missing.</summary>
    private const int LookGapFrames = 30;

    /// <summary>Presses it made, for tests: back-jumps started, bombing and backup taps.</summary>
    public int Retreats { get; private set; }
    public int BombingTaps { get; private set; }
    public int BackupTaps { get; private set; }
    public int Replays { get; private set; }

    /// <summary>Puts a scripted player on <paramref name="host"/>.</summary>
    public static AutoPlayer Attach(GameObject host, bool playOn = false, bool toLobby = false)
    {
        var player = host.AddComponent<AutoPlayer>();
        player.PlayOn = playOn;
        player.ToLobby = toLobby;
        return player;
    }

    /// <summary>Puts a scripted player into the open scene and every scene this run opens from now on (a restart opens a new one).</summary>
    public static void Install(EngineRuntime rt, bool playOn = false, bool toLobby = false)
    {
        using var _ = rt.MakeCurrent();
        rt.Scenes.SceneLoaded += _ => Attach(new GameObject(nameof(AutoPlayer)), playOn, toLobby);
        Attach(new GameObject(nameof(AutoPlayer)), playOn, toLobby);
    }

    protected override void Update()
    {
        var input = EngineRuntime.Current.Input;
        FindWindows();
        if (ResultShown())
        {
            ReleaseKeys(input);
            _phase = Phase.Fight;
            if (PlayOn) Replay(input);
            return;
        }
        _resultFrames = 0;
        var hero = ObjectManager.MainIfPresent;
        if (hero == null || !hero.IsLive)
        {
            ReleaseKeys(input);
            _phase = Phase.Fight;
            return;
        }

        _phaseFrames++;
        switch (_phase)
        {
            case Phase.Fight:
                if (hero.MaxHP > 0 && hero.HP < hero.MaxHP * RetreatHealth && Time.GameTime >= _restUntil)
                {
                    Retreats++;
                    ReleaseKeys(input);
                    Enter(Phase.JumpFirst);
                    _retreatFrames = (int)MathF.Round(Rng.Range(MinRetreatSeconds, MaxRetreatSeconds) * 30f);
                    break;
                }
                Fight(input, hero);
                break;
            case Phase.JumpFirst:
                Hold(input, LeftKey, true);
                Enter(Phase.JumpGap);
                break;
            case Phase.JumpGap:
                Hold(input, LeftKey, false);
                if (_phaseFrames >= JumpGapFrames) Enter(Phase.JumpSecond);
                break;
            case Phase.JumpSecond:
                // the second press within the pad's window jumps back, then holding it walks back
                Hold(input, LeftKey, true);
                Enter(Phase.Retreat);
                break;
            case Phase.Retreat:
                Hold(input, LeftKey, true);
                if (_phaseFrames >= _retreatFrames)
                {
                    Hold(input, LeftKey, false);
                    _restUntil = Time.GameTime + RetreatRestSeconds;
                    Enter(Phase.Fight);
                }
                break;
        }
    }

    private void Fight(InputState input, Char hero)
    {
        var om = ObjectManager.INSTANCE;
        var target = om == null ? null : om.FindTargetChar(hero);
        bool inRange = om != null && target != null && om.IsInRangeTarget(hero, target, 0f);
        Hold(input, LeftKey, false);
        Hold(input, RightKey, !inRange);
        Hold(input, FireKey, inRange);

        if (_fireTapWait > 0) _fireTapWait--;
        if (_backupTapWait > 0) _backupTapWait--;

        var bottom = _bottom;
        if (_fireTapWait == 0 && inRange && bottom != null && bottom.IsShow() && bottom.IsEnableFire && bottom.Btn_Fire != null && Tap(input, bottom.Btn_Fire))
        {
            BombingTaps++;
            _fireTapWait = TapGapFrames;
            // one pointer: one tap a frame
            return;
        }

        var backup = _backup;
        if (_backupTapWait == 0 && backup != null && backup.Count > 0 && backup.CurValue >= 100 && !backup.Faded && Tap(input, backup))
        {
            BackupTaps++;
            _backupTapWait = TapGapFrames;
            return;
        }

        PlayCards(input, hero, inRange);
    }

    // as a player would: read the result, tap it for the details, then press restart (or go to the lobby)
    private void Replay(InputState input)
    {
        _resultFrames++;
        var result = _result!;
        if (_resultFrames == ResultReadFrames)
        {
            var box = result.Transform.Find(BattleWindowNodes.TouchBox);
            if (box != null) Tap(input, box);
        }
        else if (_resultFrames == ResultReadFrames + ResultDetailFrames)
        {
            var next = result.Transform.Find(ToLobby ? BattleWindowNodes.Lobby : BattleWindowNodes.ResultRestart);
            if (next != null && Tap(input, next)) Replays++;
        }
        else if (_resultFrames > ResultReadFrames + ResultDetailFrames + ResultReadFrames)
        {
            // the details were not up yet: try again
            _resultFrames = ResultReadFrames - 1;
        }
    }

    private void Enter(Phase phase)
    {
        _phase = phase;
        _phaseFrames = 0;
    }

    private void Hold(InputState input, Key key, bool held)
    {
        if (held == _held.Contains(key)) return;
        if (held) _held.Add(key);
        else _held.Remove(key);
        input.SetKey(key, held);
    }

    private void ReleaseKeys(InputState input)
    {
        Hold(input, FireKey, false);
        Hold(input, RightKey, false);
        Hold(input, LeftKey, false);
    }

    /// <summary>
    /// Taps the widget at the middle of its box, as the mouse would: a press and its release queue up,
    /// and the input state hands them to two frames in turn. False when no camera shows it.
    /// </summary>
    public static bool Tap(InputState input, Component target)
    {
        var cam = UICamera.FindCameraForLayer(target.GameObject.Layer);
        if (cam == null) return false;
        var box = target.GetComponent<UIBoxCollider>();
        var centre = box == null ? Vector2.Zero : box.Rect.Center;
        var s = cam.Camera.WorldToScreenPoint(target.Transform.TransformPoint(new Vector3(centre, 0f)));
        var point = new Vector2(s.X, s.Y);
        input.SetPointer(0, point, true);
        input.SetPointer(0, point, false);
        return true;
    }

    private bool ResultShown() => _result != null && _result.IsShow();

    // the windows come with the battle's start; a search walks every object, so it is not done each frame
    private void FindWindows()
    {
        if (_bottom != null && _backup != null && _result != null && _belt != null) return;
        if (_lookWait-- > 0) return;
        _lookWait = LookGapFrames;
        if (_bottom == null) _bottom = FindObjectOfType<UIWindowGameBottom>();
        if (_backup == null) _backup = FindObjectOfType<UIBackupButton>();
        if (_result == null) _result = FindObjectOfType<UIWindowGameResult>();
        if (_belt == null) _belt = FindObjectOfType<UIWindowGameSkill>();
    }

    protected override void OnDestroy()
    {
        // a scene change takes the player away; nothing it held stays pressed
        var rt = EngineRuntime.CurrentOrNull;
        if (rt is null) return;
        foreach (var key in _held) rt.Input.SetKey(key, false);
        _held.Clear();
    }
}
