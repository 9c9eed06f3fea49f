using RectangleF = System.Drawing.RectangleF;

namespace Tarvex;

public static partial class Util
{
    /// <summary>
    /// A weighted pick: the first index whose running sum exceeds a draw from 0 to the total (both
    /// included). Returns the array's length for no pick; callers check it before indexing.
    /// </summary>
    public static int GetRandomIndexByRate(float[] weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        float total = 0;
        foreach (var w in weights) total += w;
        float r = Rng.Range(0f, total);
        float sum = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum > r) return i;
        }
        return weights.Length;
    }

    /// <summary>min ≤ value &lt; max.</summary>
    public static bool Compare(int value, int min, int max) => min <= value && value < max;

    public static bool Compare(object value, object min, object max) => Compare((int)value, (int)min, (int)max);

    public static T ToEnum<T>(int value) where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    /// <summary>All members, in ascending order of their values taken as unsigned numbers.</summary>
    public static T[] GetTypeArray<T>() where T : struct, Enum => Enum.GetValues<T>();

    public static eCharSelectType SupportToCharSelect(eSupportType type) => type switch
    {
        eSupportType.INFANTRY => eCharSelectType.SUPPORT_INFANTRY,
        eSupportType.TRUCK => eCharSelectType.SUPPORT_TRUCK,
        eSupportType.TANK => eCharSelectType.SUPPORT_TANK,
        eSupportType.HELICOPTER => eCharSelectType.SUPPORT_HELICOPTER,
        eSupportType.FIGHTER => eCharSelectType.SUPPORT_FIGHTER,
        eSupportType.HERO => eCharSelectType.MAIN,
        _ => eCharSelectType.SUPPORT_INFANTRY,
    };

    public static eSupportType CharSelectToSupport(eCharSelectType type) => type switch
    {
        eCharSelectType.MAIN => eSupportType.HERO,
        eCharSelectType.SUPPORT_INFANTRY => eSupportType.INFANTRY,
        eCharSelectType.SUPPORT_TRUCK => eSupportType.TRUCK,
        eCharSelectType.SUPPORT_TANK => eSupportType.TANK,
        eCharSelectType.SUPPORT_HELICOPTER => eSupportType.HELICOPTER,
        eCharSelectType.SUPPORT_FIGHTER => eSupportType.FIGHTER,
        _ => eSupportType.INFANTRY,
    };

    public static Vector3 ConvertDir(eDirection dir) => dir == eDirection.LEFT ? new Vector3(-1, 0, 0) : new Vector3(1, 0, 0);

    public static eDirection SwapDirection(eDirection dir) => dir switch
    {
        eDirection.LEFT => eDirection.RIGHT,
        eDirection.RIGHT => eDirection.LEFT,
        _ => eDirection.NONE,
    };

    public static float GetDirValue(eDirection dir) => dir == eDirection.LEFT ? -1f : 1f;

    /// <summary>A design-pixel length in world units (100 pixels to one unit).</summary>
    public static float ConvertWorldPos(float pixels) => pixels * 0.01f;

    /// <summary>World units moved in one frame at 30 frames a second by <paramref name="length"/> design pixels a second.</summary>
    public static float GetDeltaX(float length, float fps) => length * 0.01f / 30f;

    public static float CalcPlayTimeByLength(float length, float lengthPerSec) => length / (lengthPerSec * 0.01f);

    public static Vector3 BezierCurve(float t, Vector3 p0, Vector3 p1) => (1 - t) * p0 + t * p1;

    public static Vector3 BezierCurve(float t, Vector3 p0, Vector3 p1, Vector3 p2) => BezierCurve(t, BezierCurve(t, p0, p1), BezierCurve(t, p1, p2));

    public static int AngleDir(Vector3 forward, Vector3 target, Vector3 up)
    {
        float d = Vector3.Dot(Vector3.Cross(forward, target), up);
        return d > 0 ? 1 : d < 0 ? -1 : 0;
    }

    /// <summary>The angle from <paramref name="forward"/> to <paramref name="target"/>, 0 to 360 degrees, counted the other way round below the up axis.</summary>
    public static float ContAngle(Vector3 forward, Vector3 target)
    {
        float angle = UnsignedAngle(forward, target);
        if (AngleDir(forward, target, Vector3.UnitY) == -1) angle = 360f - angle;
        if (angle > 359.9999f) angle -= 360f;
        return angle;
    }

    public static float GetAngle(Vector3 a, Vector3 b)
        => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 57.29578f;

    public static Vector3 SetZeroZ(Vector3 v) => new(v.X, v.Y, 0);

    /// <summary>Whether the point lies in the rectangle, edges included.</summary>
    public static bool IsInRect(RectangleF rect, Vector2 point)
        => rect.Left <= point.X && point.X <= rect.Right && rect.Top <= point.Y && point.Y <= rect.Bottom;

    private static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denom < 1e-15f) return 0f;
        float dot = Math.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f);
        return MathF.Acos(dot) * (180f / MathF.PI);
    }

    public static Color GetHPBarFill(bool isAlly) => isAlly ? StaticColor.HPBarFill : StaticColor.HPBarFill_Ememy;

    public static int GetHPBarWidth(eCharType type) => GlobalType.GetHPBarWidth(type);

    /// <summary>Scale maxima of the hero window's ability bars: HP, damage, hit rate, fire speed, move speed.</summary>
    public static List<float> GetHeroMaxAbility()
        => MaxAbility(CHARINFO.GetInfosBySelectType(eCharSelectType.MAIN), r => [r.Player_HP, r.PlayerDMG, r.Player_HitRate, 2 - r.Player_RateSec, 30 - r.Speed]);

    /// <summary>Scale maxima of the unit window's ability bars, over every slot's units (heroes included).</summary>
    public static List<float> GetUnitMaxAbility()
    {
        var rows = new List<CharInfo>();
        foreach (var t in GetTypeArray<eSupportType>()) rows.AddRange(CHARINFO.GetInfosBySelectType(SupportToCharSelect(t)));
        return MaxAbility(rows, r => [r.AI_HP, r.DMG, r.AI_HitRate, 2 - r.AI_RateSec, 30 - r.Speed]);
    }

    private static List<float> MaxAbility(List<CharInfo> rows, Func<CharInfo, float[]> values)
    {
        var max = new List<float> { 0, 0, 0, 0, 0 };
        foreach (var r in rows)
        {
            var v = values(r);
            for (int i = 0; i < 5; i++) max[i] = Math.Max(max[i], v[i]);
        }
        return max;
    }
}
