/*
 * Turns a character's position, facing and hit-box measurements into the world points and
 * distances used for aiming, effects and blast checks. The edge offsets come from the set-up's hit
 * boxes, and the muzzle offset is measured there through GetShotPoint, so these values mean
 * something only after SetByData has run. Points tied to a model node or an anchor read its
 * current position and fall back on the hit-box geometry when it is missing. Distances and blast
 * checks work along X alone.
 */
using System.Globalization;

namespace Tarvex;

public partial class Char
{
    private const float TopEffectSide = 10f;

    /// <summary>
    /// The offsets are the outermost edges over the hit boxes with the scale already applied, so
    /// only the position is added. Boxes spanning -0.5 to 0.3 and 0.1 to 0.9 give a width of 1.4
    /// and a centre 0.2 right of the position.
    /// </summary>
    public float MinX => MyTransform.Position.X + AddMinX;
    public float MaxX => MyTransform.Position.X + AddMaxX;
    public float Width => MathF.Abs(MaxX - MinX);
    public float CenterPos => (MinX + MaxX) / 2f;
    public float BulletPosX => MyTransform.Position.X + AddBulletPosX;

    /// <summary>
    /// Whichever reaches further forward, muzzle or hit box: facing right at 5 with offsets 0.8 and
    /// 0.5, the front is 5.8.
    /// </summary>
    public float FrontX
    {
        get
        {
            float x = MyTransform.Position.X;
            return mShootDir == eDirection.LEFT ? MathF.Min(x + AddBulletPosX, x + AddMinX) : MathF.Max(x + AddBulletPosX, x + AddMaxX);
        }
    }

    public float Height => mHeight * MyTransform.LocalScale.Y;

    public Vector3 Center => MyTransform.Position + new Vector3(0f, Height / 2f, 0f);

    public Vector3 TopPos => MyTransform.Position + new Vector3(0f, Height, 0f);

    /// <summary>Over the head, alternately left and right, so numbers in a row do not cover each other.</summary>
    public Vector3 TopEffectPos
    {
        // Each read flips the side, so read it once per effect and keep the result; a second read
        // lands 20 units across, before conversion.
        get
        {
            float side = Util.ConvertWorldPos(isLeftEffectPos ? -TopEffectSide : TopEffectSide);
            isLeftEffectPos = !isLeftEffectPos;
            return TopPos + new Vector3(side, 0f, 0f);
        }
    }

    public Vector3 DialogPos
    {
        get
        {
            if (ProgressPos != null) return ProgressPos.Transform.Position;
            float side = Util.ConvertWorldPos(mShootDir == eDirection.RIGHT ? 20f : -20f);
            return TopPos + new Vector3(side, Util.ConvertWorldPos(20f), 0f);
        }
    }

    /// <summary>Behind the character and above its head.</summary>
    public Vector3 DronePos
    {
        get
        {
            float side = Util.ConvertWorldPos(mShootDir == eDirection.LEFT ? 50f : -50f);
            return TopPos + new Vector3(side, Util.ConvertWorldPos(50f), 0f);
        }
    }

    // Asked for on every shot: the usual node names are made once.
    private static readonly string[] s_shotPointNames =
        Enumerable.Range(0, 10).Select(i => string.Format(CultureInfo.InvariantCulture, CharNode.ShotPointFormat, i)).ToArray();

    /// <summary>
    /// The unsigned cast sends negative numbers, like those from 10 up, to the formatting branch
    /// instead of indexing out of bounds. The fallback must not use FrontX or BulletPosX: SetByData
    /// calls this to measure the muzzle offset they depend on.
    /// </summary>
    public virtual Vector3 GetShotPoint(int num)
    {
        var name = (uint)num < (uint)s_shotPointNames.Length
            ? s_shotPointNames[num]
            : string.Format(CultureInfo.InvariantCulture, CharNode.ShotPointFormat, num);
        var node = FindAnimTransform(name);
        if (node != null) return node.Position;
        var c = Center;
        return new Vector3(mShootDir == eDirection.LEFT ? MinX : MaxX, c.Y, c.Z);
    }

    public Vector3 BulletPos => GetShotPoint(1);

    public Vector3 ShellPos
    {
        get
        {
            // A node once found is kept; the lookup repeats only while there is none.
            if (mShellPoint == null) mShellPoint = FindAnimTransform(CharNode.ShellPoint);
            return mShellPoint != null ? mShellPoint.Position : GetShotPoint(1);
        }
    }

    public Vector3 GranadePos
    {
        get
        {
            var node = FindAnimTransform(CharNode.ShotPoint03);
            return node != null ? node.Position : GetShotPoint(1);
        }
    }

    public Vector3 GetTargetPos() => TargetPos != null ? TargetPos.Transform.Position : Center;

    /// <summary>
    /// No target also gives 0, the same as two fronts touching, so callers must tell the cases
    /// apart themselves.
    /// </summary>
    public float GetBetweenRange(Char? target) => target == null ? 0f : MathF.Abs(FrontX - target.FrontX);

    public float GetBetweenRangeTargetPos(Char? target) => target == null ? 0f : MathF.Abs(FrontX - target.GetTargetPos().X);

    public Vector3 GetCenter(int i)
    {
        // A negative X scale moves an off-centre box to the other side: 0.3 at scale -2 becomes
        // -0.6.
        var c = BoxColliderDataList[i].Center;
        var s = MyTransform.LocalScale;
        return MyTransform.Position + new Vector3(c.X * s.X, c.Y * s.Y, c.Z);
    }

    public Vector3 GetSize(int i)
    {
        var z = BoxColliderDataList[i].Size;
        var s = MyTransform.LocalScale;
        return new Vector3(z.X * s.X, z.Y * s.Y, z.Z);
    }

    /// <summary>Whether an area blast of full width <paramref name="range"/> at <paramref name="center"/> reaches a character of that unit kind.</summary>
    public bool IsInRange(Vector3 center, float range, eUnitType unitType)
        => UnitType == unitType && Overlaps(center, range);

    public bool IsInRange(Vector3 center, float range, eCharType charType)
        => mCharData is not null && mCharData.CharType == charType && Overlaps(center, range);

    /// <summary>
    /// Two spans overlap when their centres are closer than half of both widths together. With
    /// range 4 and width 1 the limit is 2.5: 2.4 is hit, exactly 2.5 is not.
    /// </summary>
    private bool Overlaps(Vector3 center, float range) => MathF.Abs(center.X - (MinX + MaxX) / 2f) < range / 2f + Width / 2f;
}
