using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarvex.Engine;

/// <summary>
/// Trigger boxes and ray casts of one runtime. Each physics step compares the overlapping pairs with
/// those of the step before: new pairs get <see cref="Behaviour.OnTriggerEnter"/>, lost pairs
/// <see cref="Behaviour.OnTriggerExit"/>. A box is tested over the space it moved through in the step,
/// so a fast one cannot pass through a thin one unseen.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly EngineRuntime _rt;
    private readonly List<Collider?> _colliders = new();
    private readonly uint[] _collides = new uint[32];
    // Each contact carries the step it was last seen in, so one table serves both steps.
    private readonly Dictionary<PairKey, Contact> _contacts = new();
    private readonly List<PairKey> _gone = new();
    private readonly List<Component> _callees = new();
    private int _stepStamp;
    private int _matrixVersion, _matrixVersionTested;
    private readonly List<Pair> _enters = new();
    private readonly List<Pair> _exits = new();
    private Bounds[] _swept = new Bounds[64];
    private float[] _sortKeys = new float[64];
    private int[] _order = new int[64];
    private SweepItem[] _sorted = new SweepItem[64];
    private bool _holes;
    private long _seq;

    internal PhysicsWorld(EngineRuntime rt)
    {
        _rt = rt;
        Array.Fill(_collides, uint.MaxValue);
    }

    /// <summary>Colliders enabled and active now.</summary>
    public int ColliderCount
    {
        get
        {
            int n = 0;
            foreach (var c in _colliders) if (c is not null) n++;
            return n;
        }
    }

    /// <summary>Pairs overlapping since the last step.</summary>
    public int ContactCount => _contacts.Count;

    // ---------- layer matrix ----------

    /// <summary>Stops (or restores) contacts between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        uint a = _collides[layerA], b = _collides[layerB];
        if (ignore)
        {
            _collides[layerA] &= ~(1u << layerB);
            _collides[layerB] &= ~(1u << layerA);
        }
        else
        {
            _collides[layerA] |= 1u << layerB;
            _collides[layerB] |= 1u << layerA;
        }
        // Unchanged settings keep the resting pairs: every new character repeats them.
        if (a != _collides[layerA] || b != _collides[layerB]) _matrixVersion++;
    }

    /// <summary>Whether contacts between the two layers are ignored.</summary>
    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (_collides[layerA] & (1u << layerB)) == 0;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }

    // ---------- membership ----------

    internal void Add(Collider c)
    {
        if (c._world is not null) return;
        c._world = this;
        c._seq = ++_seq;
        c._hasPrevious = false;
        c._index = _colliders.Count;
        _colliders.Add(c);
    }

    internal void Remove(Collider c)
    {
        if (c._world != this) return;
        // A hole, not a removal: callbacks may disable colliders while the list is walked.
        _colliders[c._index] = null;
        _holes = true;
        c._world = null;
        c._index = -1;
        c._hasPrevious = false;
    }

    private static bool IsLive(Collider c, long seq) => c._world is not null && c._seq == seq;

    private void Compact()
    {
        if (!_holes) return;
        _holes = false;
        int w = 0;
        for (int r = 0; r < _colliders.Count; r++)
        {
            var c = _colliders[r];
            if (c is null) continue;
            c._index = w;
            _colliders[w++] = c;
        }
        _colliders.RemoveRange(w, _colliders.Count - w);
    }

    // ---------- the step ----------

    /// <summary>One physics step: finds the overlapping pairs and sends the enter and exit calls.</summary>
    internal void Step()
    {
        Compact();
        int n = _colliders.Count;
        if (_swept.Length < n)
        {
            int size = Math.Max(n, _swept.Length * 2);
            _swept = new Bounds[size];
            _sortKeys = new float[size];
            _order = new int[size];
            _sorted = new SweepItem[size];
        }

        int stamp = ++_stepStamp;
        bool sameMatrix = _matrixVersion == _matrixVersionTested;
        _matrixVersionTested = _matrixVersion;
        for (int i = 0; i < n; i++)
        {
            var c = _colliders[i]!;
            var now = c.Bounds;
            var swept = c._hasPrevious ? now.Union(c._previous) : now;
            int layer = c.GameObject.Layer;
            // Tested as at the last step: its pairs with others like it cannot have changed.
            bool still = sameMatrix && c._hasPrevious && layer == c._lastLayer && swept.Equals(c._lastSwept);
            c._stillStep = still ? stamp : 0;
            c._lastSwept = swept;
            c._lastLayer = layer;
            _swept[i] = swept;
            c._previous = now;
            c._hasPrevious = true;
            _sortKeys[i] = swept.Min.X;
            _order[i] = i;
        }

        // Sort and sweep on x: only boxes whose x ranges meet go on to the full test.
        Array.Sort(_sortKeys, _order, 0, n);
        var sorted = _sorted;
        for (int i = 0; i < n; i++)
        {
            int k = _order[i];
            var c = _colliders[k]!;
            var go = c.GameObject;
            sorted[i] = new SweepItem(_swept[k], c, go, 1u << (go.Layer & 31), _collides[go.Layer & 31], c._stillStep == stamp);
        }
        _enters.Clear();
        _exits.Clear();
        for (int i = 0; i < n; i++)
        {
            ref readonly var a = ref sorted[i];
            var ba = a.Box;
            float maxX = ba.Max.X;
            for (int j = i + 1; j < n && _sortKeys[j] <= maxX; j++)
            {
                ref readonly var b = ref sorted[j];
                if ((a.Mask & b.Bit) == 0 || ReferenceEquals(a.Go, b.Go)) continue;
                if (!ba.Intersects(b.Box)) continue;
                if (a.Still && b.Still) continue; // in the table since they last moved
                var ca = a.Collider;
                var cb = b.Collider;
                var pair = ca._seq < cb._seq ? new Pair(ca, ca._seq, cb, cb._seq) : new Pair(cb, cb._seq, ca, ca._seq);
                ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, pair.Key, out bool known);
                if (!known)
                {
                    contact.Pair = pair;
                    _enters.Add(pair);
                }
                contact.Stamp = stamp;
            }
        }

        _gone.Clear();
        foreach (var (key, contact) in _contacts)
        {
            if (contact.Stamp == stamp) continue;
            var pair = contact.Pair;
            if (pair.A._stillStep == stamp && pair.B._stillStep == stamp) continue; // not tested again, still touching
            _gone.Add(key);
            // A pair whose collider left the world since is dropped without an exit.
            if (IsLive(pair.A, pair.SeqA) && IsLive(pair.B, pair.SeqB)) _exits.Add(pair);
        }
        for (int i = 0; i < _gone.Count; i++) _contacts.Remove(_gone[i]);
        if (_enters.Count == 0 && _exits.Count == 0) return;

        // Callbacks in a fixed order (enable order of the pair), whatever the hash order.
        // callbacks cannot start another step, so the lists stay as they are while they run
        DispatchInOrder(_exits, enter: false);
        DispatchInOrder(_enters, enter: true);
    }

    private ulong[] _pairKeys = new ulong[64];
    private int[] _pairOrder = new int[64];

    // Sorted as numbers with their places beside them: moving the pairs themselves (references inside)
    // costs a write barrier each, and a step sorts hundreds of them.
    private void DispatchInOrder(List<Pair> pairs, bool enter)
    {
        int n = pairs.Count;
        if (n == 0) return;
        if (_pairKeys.Length < n)
        {
            _pairKeys = new ulong[Math.Max(n, _pairKeys.Length * 2)];
            _pairOrder = new int[_pairKeys.Length];
        }
        bool packed = true;
        for (int i = 0; i < n; i++)
        {
            var p = pairs[i];
            // both numbers in one key while they fit in 32 bits (four billion boxes enabled)
            if ((ulong)p.SeqA > uint.MaxValue || (ulong)p.SeqB > uint.MaxValue) packed = false;
            _pairKeys[i] = ((ulong)p.SeqA << 32) | (uint)p.SeqB;
            _pairOrder[i] = i;
        }
        if (!packed)
        {
            pairs.Sort();
            for (int i = 0; i < n; i++) Dispatch(pairs[i], enter);
            return;
        }
        Array.Sort(_pairKeys, _pairOrder, 0, n);
        for (int i = 0; i < n; i++) Dispatch(pairs[_pairOrder[i]], enter);
    }

    private void Dispatch(Pair p, bool enter)
    {
        Notify(p, p.A, p.B, enter);
        Notify(p, p.B, p.A, enter);
    }

    private void Notify(Pair p, Collider self, Collider other, bool enter)
    {
        if (!IsLive(p.A, p.SeqA) || !IsLive(p.B, p.SeqB)) return;
        var go = self.AttachedObject;
        if (go is null) return;
        // Only behaviours that answer contacts are called (most objects have none: a projectile, a shape).
        var want = enter ? BehaviourCallbacks.TriggerEnter : BehaviourCallbacks.TriggerExit;
        _callees.Clear();
        foreach (var comp in go._components)
            if (comp is Behaviour cb && ((cb._callbacks & want) != 0 || cb._callbacks == BehaviourCallbacks.None)) _callees.Add(cb);
        // A copy, as callbacks may add or remove components; calls are never nested, so one buffer serves.
        for (int i = 0; i < _callees.Count; i++)
        {
            var comp = _callees[i];
            if (comp is not Behaviour b || b._destroyed) continue;
            // An earlier callback may have taken either collider out; then the pair is over.
            if (!IsLive(p.A, p.SeqA) || !IsLive(p.B, p.SeqB)) return;
            try
            {
                if (enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    // ---------- queries ----------

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/>, of the layers in the mask.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
    {
        hit = default;
        bool found = false;
        var dir = Normalized(ray.Direction);
        if (dir == Vector3.Zero) return false;
        ray = new Ray(ray.Origin, dir);
        foreach (var c in _colliders)
        {
            if (c is null || !InMask(c, layerMask)) continue;
            if (!c.Bounds.IntersectRay(ray, out float d) || d > maxDistance) continue;
            // Strictly nearer only: of equal distances the earlier-enabled collider stays.
            if (found && d >= hit.Distance) continue;
            hit = new RaycastHit(c, ray.GetPoint(d), d);
            found = true;
        }
        return found;
    }

    /// <summary>Every collider on the ray within <paramref name="maxDistance"/>, nearest first (equal distances in enable order).</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
    {
        var dir = Normalized(ray.Direction);
        if (dir == Vector3.Zero) return [];
        ray = new Ray(ray.Origin, dir);
        var hits = new List<RaycastHit>();
        foreach (var c in _colliders)
        {
            if (c is null || !InMask(c, layerMask)) continue;
            if (c.Bounds.IntersectRay(ray, out float d) && d <= maxDistance) hits.Add(new RaycastHit(c, ray.GetPoint(d), d));
        }
        // OrderBy is stable, so the enable order of the list decides ties.
        return hits.OrderBy(h => h.Distance).ToArray();
    }

    /// <summary>Colliders whose current box meets the given box, in enable order.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask = Physics.AllLayers)
    {
        var box = new Bounds(center, halfExtents * 2f);
        var list = new List<Collider>();
        foreach (var c in _colliders)
            if (c is not null && InMask(c, layerMask) && box.Intersects(c.Bounds)) list.Add(c);
        return list.ToArray();
    }

    private static bool InMask(Collider c, int layerMask) => (layerMask & (1 << (c.GameObject.Layer & 31))) != 0;

    private static Vector3 Normalized(Vector3 v)
    {
        float len = v.Length();
        return len < 1e-12f || float.IsNaN(len) ? Vector3.Zero : v / len;
    }

    private readonly record struct PairKey(long A, long B);

    // Ordered by its own comparison: the sort of a few hundred pairs a step then compares inline, not through a delegate.
    private readonly record struct Pair(Collider A, long SeqA, Collider B, long SeqB) : IComparable<Pair>
    {
        public PairKey Key => new(SeqA, SeqB);

        public int CompareTo(Pair other)
        {
            int c = SeqA.CompareTo(other.SeqA);
            return c != 0 ? c : SeqB.CompareTo(other.SeqB);
        }
    }

    // what the sweep reads of a collider, laid out in x order
    private readonly record struct SweepItem(Bounds Box, Collider Collider, GameObject Go, uint Bit, uint Mask, bool Still);

    private struct Contact
    {
        public Pair Pair;
        public int Stamp;
    }
}
