using System.Globalization;

namespace Tarvex;

/// <summary>
/// The analytics wrapper. On the desktop every event and charge report is a log line
/// ("[Analytics] …"); the application id is a setting and is never written out.
/// </summary>
public sealed class TdScenes : Behaviour
{
    public const int LV_BEGIN = 0;
    public const int LV_COMPLET = 1;
    public const int LV_FAILED = 2;

    public const string LogPrefix = "[Analytics] ";

    /// <summary>The channel the events are reported under: the store the game came from.</summary>
    public const string Channel = "desktop";

    /// <summary>Success reports each charge receives.</summary>
    public const int ChargeSuccessReports = 3;

    /// <summary>Seconds of game time between success passes.</summary>
    public const float SuccessInterval = 3f;

    private static readonly RuntimeLocal<TdScenes?> s_instance = new();

    /// <summary>Seconds since 1970 (universal time): the order ids of charge reports.</summary>
    public static Func<long> UnixSeconds
    {
        get => s_unixSeconds.Value ?? DeviceUnixSeconds;
        set => s_unixSeconds.Value = value;
    }

    private static readonly RuntimeLocal<Func<long>?> s_unixSeconds = new();

    private static long DeviceUnixSeconds() => SaleTimeSystemClock.Instance.Now.ToUnixTimeSeconds();

    /// <summary>Order id → success reports still due.</summary>
    [NonSerializedCopy] public Dictionary<string, int> ChargeDic = new();

    private float _lastTime;
    private bool _started;

    public static TdScenes Instance => AdsServiceObjects.FindOrMake(nameof(TdScenes), s_instance);

    public bool IsStarted => _started;

    public void init()
    {
        _started = true;
        Debug.Log($"{LogPrefix}start channel={Channel} profile=anonymous");
    }

    /// <summary>A custom event with one parameter.</summary>
    public void event_custom(string eventName, string key, string value)
        => Debug.Log($"{LogPrefix}event {eventName} {key}={value}");

    public void event_dic(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var pairs = string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value));
        Debug.Log($"{LogPrefix}event {eventName} {pairs}");
    }

    public void event_lv(int state, string missionId, string cause)
    {
        string what = state switch
        {
            LV_BEGIN => "begin",
            LV_COMPLET => "complete",
            LV_FAILED => "fail",
            _ => "state " + state.ToString(CultureInfo.InvariantCulture),
        };
        Debug.Log($"{LogPrefix}mission {what} {missionId} {cause}");
    }

    /// <summary>Reports an ad view as a charge, confirmed three times over the next success passes.</summary>
    public void ShowCharge(string itemName)
    {
        string orderId = UnixSeconds().ToString(CultureInfo.InvariantCulture);
        // a second view in the same second renews the pending order rather than failing
        ChargeDic[orderId] = ChargeSuccessReports;
        Debug.Log($"{LogPrefix}charge request order={orderId} item={itemName} amount=1.0 currency=CNY virtual=1.0 type=AD");
    }

    protected override void FixedUpdate()
    {
        if (_lastTime > SuccessInterval)
        {
            foreach (var orderId in ChargeDic.Keys.ToList())
            {
                Debug.Log($"{LogPrefix}charge success order={orderId}");
                int left = ChargeDic[orderId] - 1;
                if (left <= 0) ChargeDic.Remove(orderId);
                else ChargeDic[orderId] = left;
            }
            _lastTime = 0f;
        }
        _lastTime += Time.DeltaTime;
    }
}
