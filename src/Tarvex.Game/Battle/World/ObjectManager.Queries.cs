namespace Tarvex;

public partial class ObjectManager
{
    private float LeftX => LeftSpawnTrans == null ? 0f : LeftSpawnTrans.Position.X;
    private float RightX => RightSpawnTrans == null ? 0f : RightSpawnTrans.Position.X;

    // ---- field edges ----

    /// <summary>On the field once a quarter of its width is inside the spawn point it came from.</summary>
    public bool IsInScreen(Char? c)
    {
        if (c == null) return false;
        return c.ShootDir switch
        {
            eDirection.LEFT => RightX > c.MaxX + c.Width * 0.25f,
            eDirection.RIGHT => LeftX < c.MinX - c.Width * 0.25f,
            _ => false,
        };
    }

    /// <summary>Past the far spawn point by half its width.</summary>
    public bool IsOutScreen(Char? c)
    {
        if (c == null) return false;
        return c.ShootDir switch
        {
            eDirection.LEFT => LeftX > c.MaxX + c.Width * 0.5f,
            eDirection.RIGHT => RightX < c.MinX - c.Width * 0.5f,
            _ => false,
        };
    }

    /// <summary>Whether the step keeps a third of the width free to the spawn point ahead.</summary>
    public bool IsMoveAble(Char? c, eDirection dir, float moveTick)
    {
        if (c == null) return false;
        return dir switch
        {
            eDirection.RIGHT => c.MaxX + c.Width / 3f + moveTick < RightX,
            eDirection.LEFT => LeftX < c.MinX - (c.Width / 3f + moveTick),
            _ => false,
        };
    }

    public Vector3 ConfirmLeftPos(Vector3 pos, float addMinX, float collectValue)
        => new(MathF.Max(pos.X, LeftX - addMinX + collectValue), pos.Y, pos.Z);

    /// <summary>Pushes a character that overran a margin back inside it.</summary>
    public void ApplyPos(Char? c)
    {
        if (c == null) return;
        float w = c.Width / 3f;
        float x = c.MyTransform.Position.X;
        if (RightX < c.MaxX + w) Util.SetXLocalPos(c.MyTransform, RightX - (w + MathF.Abs(x - c.MaxX)));
        else if (c.MinX - w < LeftX) Util.SetXLocalPos(c.MyTransform, LeftX + w + MathF.Abs(x - c.MinX));
    }

    /// <summary>An opposing character less than a unit ahead of the owner's muzzle (or behind it) blocks its advance.</summary>
    public bool IsTriggerChar(Char? owner)
    {
        if (owner == null || owner.MoveDir == eDirection.LEFT) return false;
        float m = MuzzleX(owner);
        foreach (var c in CharList)
        {
            if (!IsCandidate(owner, c)) continue;
            float f = MathF.Min(MuzzleX(c), c.MinX);
            if (f - m < 1f) return true;
        }
        return false;
    }

    private static float MuzzleX(Char c) => c.DefaultBulletPos != null ? c.DefaultBulletPos.Transform.Position.X : c.BulletPosX;

    // ---- range ----

    // the side first: it is the cheapest test and rules out half the field
    private static bool IsCandidate(Char owner, Char c)
        => c != null && c.IsAlly != owner.IsAlly && c.IsLive && c.CharData is not null && c.CharData.IsTargetAble;

    public bool IsInRangeTarget(Char? owner, Char? target, float delta)
        => owner != null && target != null && MathF.Abs(owner.FrontX - target.FrontX) < owner.AttackRange - delta;

    public bool IsInRangeTargetPos(Char? owner, Char? target, float delta)
        => owner != null && target != null && MathF.Abs(owner.FrontX - target.GetTargetPos().X) < owner.AttackRange - delta;

    public List<Char> GetTartgets(Char? owner, float delta)
        => owner == null ? new List<Char>() : Where(c => IsCandidate(owner, c) && IsInRangeTarget(owner, c, delta));

    public List<Char> GetTartgetsByTargetPos(Char? owner, float delta)
        => owner == null ? new List<Char>() : Where(c => IsCandidate(owner, c) && IsInRangeTargetPos(owner, c, delta));

    /// <summary>The registered characters that pass, in registry order.</summary>
    private List<Char> Where(Func<Char, bool> pass)
    {
        var list = new List<Char>();
        foreach (var c in CharList)
            if (c != null && pass(c)) list.Add(c);
        return list;
    }

    // asked by every fighting character each frame: answered without building the list
    public bool IsInRangeTarget(Char? owner, float delta)
    {
        if (!IsInScreen(owner)) return false;
        float front = owner!.FrontX, reach = owner.AttackRange - delta;
        var list = CharList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (IsCandidate(owner, c) && MathF.Abs(front - c.FrontX) < reach) return true;
        }
        return false;
    }

    // asked by a bomber each frame: answered without building the list
    public bool IsInRangeTargetPos(Char? owner, eUnitType targetUnitType)
    {
        if (!IsInScreen(owner)) return false;
        var list = CharList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c != null && IsCandidate(owner!, c) && IsInRangeTargetPos(owner, c, 0f) && c.UnitType == targetUnitType) return true;
        }
        return false;
    }

    // ---- target choice ----

    public List<Char>? FindTargetList(Char? owner)
    {
        if (owner == null) return null;
        var list = GetTartgets(owner, 0f);
        SortTargets(owner, ref list);
        return list;
    }

    /// <summary>Nearest front first; then fewer hit points; then the lighter kind.</summary>
    public void SortTargets(Char owner, ref List<Char> list)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (list is null || list.Count < 2) return;
        float front = owner.FrontX;
        list.Sort((a, b) =>
        {
            int d = MathF.Abs(front - a.FrontX).CompareTo(MathF.Abs(front - b.FrontX));
            if (d != 0) return d;
            d = a.HP.CompareTo(b.HP);
            if (d != 0) return d;
            return KindOf(a).CompareTo(KindOf(b));
        });
    }

    private static int KindOf(Char c) => c.CharData is null ? 0 : (int)c.CharData.CharType;

    /// <summary>The target a character aims at; none before it has entered the field.</summary>
    public Char? FindTargetChar(Char? owner)
    {
        if (!IsInScreen(owner)) return null;
        // the first of the sorted list, found in one pass without building it
        Char? best = null;
        float front = owner!.FrontX, reach = owner.AttackRange, bestDistance = 0f;
        bool side = owner.IsAlly;
        var list = CharList;
        for (int i = 0; i < list.Count; i++)
        {
            // every character asks every frame: the cheap tests go first
            var c = list[i];
            if (c is null || c.IsAlly == side || c == null) continue;
            float d = MathF.Abs(front - c.FrontX);
            if (!(d < reach) || !IsCandidate(owner, c)) continue;
            if (best is null || d < bestDistance || (d == bestDistance && (c.HP < best.HP || (c.HP == best.HP && KindOf(c) < KindOf(best)))))
            {
                best = c;
                bestDistance = d;
            }
        }
        return best;
    }

    // ---- areas ----

    public List<Char> FindTargetListInRange(Vector3 center, float range, bool isAlly, eUnitType targetUnitType)
    {
        var list = new List<Char>();
        FindTargetListInRange(center, range, isAlly, targetUnitType, list);
        return list;
    }

    /// <summary>The same targets put into a list the caller keeps (cleared first), so a blast makes no garbage.</summary>
    public void FindTargetListInRange(Vector3 center, float range, bool isAlly, eUnitType targetUnitType, List<Char> into)
    {
        into.Clear();
        foreach (var c in CharList)
            if (c != null && c.IsLive && c.IsAlly != isAlly && c.IsInRange(center, range, targetUnitType)) into.Add(c);
    }

    public List<Char> FindTargetListInRange(Vector3 center, float range, bool isAlly, eCharType charType)
        => Where(c => c.IsLive && c.IsAlly != isAlly && c.IsInRange(center, range, charType));

    // ---- counts and positions ----

    public int GetCountWithoutMain()
    {
        int n = 0;
        foreach (var c in CharList)
            if (c != null && !IsMainChar(c) && c.IsLive && c.IsAlly && c.CharData is not null && c.CharData.IsTargetAble) n++;
        return n;
    }

    /// <summary>Where the character stands across the battle area: 0 at the left spawn point.</summary>
    public float GetObjectPosRate(Char? c)
    {
        if (c == null) return 0f;
        float l = LeftX, r = RightX;
        if (l + r <= 0f) return 0f;
        return (c.MyTransform.Position.X - l) / (MathF.Abs(l) + MathF.Abs(r));
    }

    public List<float> GetAllyPosList(Char? owner)
    {
        var list = new List<float>();
        if (owner == null) return list;
        foreach (var c in CharList)
            if (c != null && c != owner && c.IsLive && c.IsAlly == owner.IsAlly) list.Add(c.CenterPos);
        list.Sort();
        return list;
    }

    public bool IsOnlyMainChar()
    {
        Char? only = null;
        int n = 0;
        foreach (var c in CharList)
        {
            if (c == null || !c.IsLive || !c.IsAlly) continue;
            n++;
            only = c;
        }
        return n == 1 && IsMainChar(only);
    }
}
