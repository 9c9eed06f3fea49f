using System.Collections;

namespace Tarvex;

/// <summary>
/// The battle's world camera: pans to the boss and back at the start, then keeps its target a little left
/// of the screen centre, within the map; shakes when a bomb lands and stands still during a backup swap.
/// </summary>
public sealed class CameraFollow : Singleton<CameraFollow>
{
    public enum eCamState
    {
        None = 0,
        TrackPlayer = 1,
        Shake = 2,
    }

    /// <summary>The target is kept this many units left of the view's centre.</summary>
    public const float TargetLead = 3f;

    /// <summary>A pan step counts as arrived this close to its bound.</summary>
    public const float ArrivalTolerance = 0.05f;

    /// <summary>A pan step ends when the camera has moved less than <see cref="StallDistance"/> in this long.</summary>
    public const float StallTime = 1f;

    public const float StallDistance = 0.01f;

    /// <summary>No pan step waits longer than this, whatever its target does.</summary>
    public const float MaxPanTime = 8f;

    /// <summary>The get-ready pause between the two pans.</summary>
    public const float ReadyTime = 3f;

    public float xMargin = 1f;
    public float xSmooth = 1f;
    public Vector2 maxXAndY;
    public Vector2 minXAndY;
    private Transform? mPlayer;
    public eCamState myCamState = eCamState.None;
    public bool Locked;
    public float shakeDuration;
    public float shakeAmount = 0.05f;
    public float decreaseFactor = 5f;
    public Vector3 originalPos;

    // Who the camera may follow, given by whoever sets up the battle; they answer none until then.
    public Func<Transform?> MainTarget = () => null;
    public Func<Transform?> BossTarget = () => null;
    public Func<Transform?> RightSpawnTarget = () => null;

    /// <summary>The battle main's get-ready and go steps of the opening.</summary>
    public Action? ReadyMission;
    public Action? StartMission;

    /// <summary>Set once the opening has run to its end.</summary>
    public bool OpeningDone { get; private set; }

    public Transform? player
    {
        get
        {
            if (mPlayer != null) return mPlayer;
            Transform? t;
            if (TutorialFlags.Enable) t = MainTarget();
            else if (USER.Record.SelectedMode == eModeType.Hunt) t = RightSpawnTarget();
            else t = BossTarget();
            mPlayer = t == null ? null : t;
            return mPlayer;
        }
    }

    public void Init()
    {
        maxXAndY = new Vector2(MAPINFO.GetMapMaxX() * 0.01f, maxXAndY.Y);
        myCamState = eCamState.TrackPlayer;
        OpeningDone = false;
        if (!TutorialFlags.Enable) StartCoroutine(Opening());
        else OpeningDone = true;
    }

    /// <summary>Follows <paramref name="target"/> from now on; with <paramref name="force"/> the camera jumps to it.</summary>
    public void SetPlayer(Transform? target, bool force)
    {
        mPlayer = target == null ? null : target;
        if (!force || mPlayer == null) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(ClampX(mPlayer.Position.X + TargetLead), p.Y, p.Z);
    }

    public void SetForceXPos(float xPos)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(ClampX(xPos), p.Y, p.Z);
    }

    public void ShakeCamera()
    {
        if (Locked) return;
        originalPos = Transform.LocalPosition;
        shakeDuration = 1f;
        myCamState = eCamState.Shake;
    }

    public void Lock()
    {
        Locked = true;
        if (myCamState == eCamState.Shake)
        {
            shakeDuration = 0f;
            Transform.LocalPosition = originalPos;
        }
        myCamState = eCamState.None;
    }

    public void Play()
    {
        Locked = false;
        myCamState = eCamState.TrackPlayer;
    }

    protected override void Update()
    {
        switch (myCamState)
        {
            case eCamState.Shake: UpdateShake(); break;
            case eCamState.TrackPlayer: UpdateTrackPlayer(); break;
        }
    }

    internal bool CheckXMargin()
    {
        var t = player;
        if (t == null) return false;
        return MathF.Abs(Transform.Position.X - (t.Position.X + TargetLead)) >= xMargin;
    }

    internal void UpdateTrackPlayer()
    {
        var t = player;
        if (t == null) return;
        var p = Transform.Position;
        float x = p.X;
        if (CheckXMargin()) x = MathEx.Lerp(p.X, t.Position.X + TargetLead, Math.Clamp(xSmooth * Time.DeltaTime, 0f, 1f));
        x = ClampX(x);
        var pos = new Vector3(x, p.Y, p.Z);
        Transform.Position = pos;
        var bg = BackGround.INSTANCE;
        if (bg != null) bg.UpdateCamera(pos);
    }

    internal void UpdateShake()
    {
        if (shakeDuration > 0f)
        {
            Transform.LocalPosition = originalPos + InsideUnitSphere() * shakeAmount;
            shakeDuration -= Time.DeltaTime * decreaseFactor;
            return;
        }
        shakeDuration = 0f;
        Transform.LocalPosition = originalPos;
        myCamState = eCamState.TrackPlayer;
    }

    private float ClampX(float x) => Math.Clamp(x, minXAndY.X, Math.Max(minXAndY.X, maxXAndY.X));

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    private IEnumerator Opening()
    {
        yield return PanUntil(() => Transform.Position.X >= maxXAndY.X - ArrivalTolerance);
        ReadyMission?.Invoke();
        yield return new WaitForSeconds(ReadyTime);
        var hero = MainTarget();
        if (hero != null) mPlayer = hero;
        yield return PanUntil(() => Transform.Position.X <= ArrivalTolerance);
        OpeningDone = true;
        StartMission?.Invoke();
    }

    // A target that stands where the camera can never reach its bound (inside the dead zone, or gone) would
    // hold the opening for ever: the step also ends when the camera has stopped moving, or after a last limit.
    private IEnumerator PanUntil(Func<bool> arrived)
    {
        float waited = 0f, still = 0f;
        float anchorX = Transform.Position.X;
        while (!arrived() && waited < MaxPanTime && still < StallTime)
        {
            yield return null;
            waited += Time.DeltaTime;
            float x = Transform.Position.X;
            // a shake or a lock is not a stall of the pan
            if (myCamState != eCamState.TrackPlayer || MathF.Abs(x - anchorX) >= StallDistance)
            {
                anchorX = x;
                still = 0f;
            }
            else still += Time.DeltaTime;
        }
    }
}
