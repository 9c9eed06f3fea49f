using System.Collections;

namespace Tarvex;

/// <summary>
/// Opens a 30-minute discount window at fixed local hours every day. The waits run in real time, so
/// neither pause nor slow motion stretches a window; the device clock is read only at each step.
/// </summary>
public sealed class SaleTimeManager : DontDestroy<SaleTimeManager>
{
    public const string TemplatePath = "Prefab/SaleTimeManager";

    /// <summary>The discount in percent while a window is open.</summary>
    public const int SALERATE = 30;

    /// <summary>The length of one window.</summary>
    public static readonly TimeSpan WindowLength = TimeSpan.FromMinutes(30);

    /// <summary>
    /// The lobby home window's <c>UpdateSaleStatus</c>, called at the start of each step while the lobby
    /// runs; the lobby replaces it.
    /// </summary>
    public static Action RefreshLobbyCaption
    {
        get => s_refreshLobbyCaption.Value;
        set => s_refreshLobbyCaption.Value = value ?? NoCaption;
    }

    private static readonly Action NoCaption = static () => { };
    private static readonly RuntimeLocal<Action> s_refreshLobbyCaption = new(NoCaption);

    /// <summary>Window starts in hours after today's local midnight; 33 is 9:00 of the next day.</summary>
    [NonSerializedCopy] public List<float> TimeData = [9, 12, 15, 18, 21, 33];

    /// <summary>Universal time: the end of the open window, else the start of the next one.</summary>
    public DateTime EndTime = DateTime.MinValue;

    /// <summary>The device clock the schedule reads; tests put their own in.</summary>
    [NonSerializedCopy] public ISaleTimeClock Clock = SaleTimeSystemClock.Instance;

    private bool _isEvent;
    private Coroutine _schedule;

    /// <summary>A discount window is open (false while there is no timer).</summary>
    public static bool IsEvent
    {
        get
        {
            if (EngineRuntime.CurrentOrNull is null) return false;
            var m = INSTANCE;
            return m != null && m._isEvent;
        }
    }

    /// <summary>Makes the timer from its template when there is none, then schedules the windows afresh.</summary>
    public static void Create()
    {
        // without a registered template (tests, tools) the timer needs nothing but itself
        var m = FindOrCreate(TemplatePath, "SaleTimeManager", true);
        if (m != null) m.CheckEvent();
    }

    public void Init() => CheckEvent();

    /// <summary>Works out the next step of the schedule from the device clock and starts it, replacing a running one.</summary>
    public void CheckEvent()
    {
        if (_schedule.IsRunning) StopCoroutine(_schedule);
        _schedule = default;
        _isEvent = false;

        var now = Clock.Now;
        var local = now.DateTime;
        var today = local.Date;
        int hour = local.Hour;
        foreach (float h in TimeData)
        {
            if (h < hour) continue;
            var start = today.AddHours(h);
            var end = start + WindowLength;
            if (start <= local && local < end)
            {
                _schedule = StartCoroutine(OpenWindow(now, end - local));
                return;
            }
            if (h != hour)
            {
                _schedule = StartCoroutine(WaitForWindow(now, start - local));
                return;
            }
        }
        Debug.LogError("SaleTimeManager: no discount window ahead; the timer stops.");
    }

    private IEnumerator OpenWindow(DateTimeOffset now, TimeSpan left)
    {
        EndTime = now.UtcDateTime + left;
        _isEvent = true;
        RefreshLobby();
        yield return new WaitForSecondsRealtime((float)left.TotalSeconds);
        _isEvent = false;
        // this step is over; the next one must not stop it from inside
        _schedule = default;
        CheckEvent();
    }

    private IEnumerator WaitForWindow(DateTimeOffset now, TimeSpan wait)
    {
        EndTime = now.UtcDateTime + wait;
        RefreshLobby();
        yield return new WaitForSecondsRealtime((float)wait.TotalSeconds);
        _schedule = default;
        CheckEvent();
    }

    private static void RefreshLobby()
    {
        var pd = PlayData.INSTANCE;
        if (pd != null && pd.CurScene == eScene.Lobby) RefreshLobbyCaption();
    }
}
