using System.Numerics;

namespace Tarvex.Engine.Animation;

public sealed partial class Animation
{
    [NonSerializedCopy] private readonly List<AnimationState> _order = new(); // states and started copies, highest layer first
    [NonSerializedCopy] private bool _orderDirty = true;
    [NonSerializedCopy] private readonly List<PoseSlot> _slots = new(); // the slots taken, in the order taken
    [NonSerializedCopy] private PoseSlot?[] _slotAt = []; // by slot index
    // the template's paths are numbered once and shared by its copies; other paths are numbered here, after them
    [NonSerializedCopy] private SlotLayout? _layout;
    [NonSerializedCopy] private Dictionary<string, int>? _slotByPath;
    [NonSerializedCopy] private int _bindingVersion;

    internal void MarkOrderDirty() => _orderDirty = true;

    // A removed player's slots serve the next player that binds its nodes.
    protected internal override void OnDestroy()
    {
        if (EngineRuntime.CurrentOrNull is { } rt)
            foreach (var slot in _slots) rt.Animation.GiveBackSlot(slot);
        _slots.Clear();
        Array.Clear(_slotAt);
        _slotByPath?.Clear();
        foreach (var st in _states) st._slots = null;
        foreach (var c in _copies) c._slots = null;
        foreach (var c in _waiting) c._slots = null;
        foreach (var c in _spareCopies) c._slots = null;
    }

    private void EnsureOrder()
    {
        if (!_orderDirty) return;
        _orderDirty = false;
        _order.Clear();
        // added one by one: AddRange's interface checks cost more than the copy for a few states
        for (int i = 0; i < _states.Count; i++) _order.Add(_states[i]);
        for (int i = 0; i < _copies.Count; i++) _order.Add(_copies[i]);
        // stable insertion sort, highest layer first: few states, mostly sorted already
        for (int i = 1; i < _order.Count; i++)
        {
            var s = _order[i];
            int j = i - 1;
            while (j >= 0 && _order[j].Layer < s.Layer)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = s;
        }
    }

    /// <summary>
    /// Poses the nodes from the enabled states. Per node and channel (position x/y/z, rotation, scale
    /// x/y/z) the layers from highest to lowest take their weights from what is left (a layer asking
    /// for 1 or more takes it all, shared in proportion); what is still left at the end goes to the
    /// lowest layer that took part, so a pose is never blended with the rest pose. Additive states
    /// then add their change on top. Channels no state animates are left alone.
    /// </summary>
    private void WritePose()
    {
        EnsureOrder();
        if (_order.Count == 0) return;
        bool any = false;
        foreach (var s in _order)
        {
            if (!Contributes(s)) continue;
            any = true;
            EnsureSlots(s);
        }
        if (!any) return;

        BindSlots();
        foreach (var s in _order)
            if (Contributes(s)) EnsureMask(s);
        foreach (var slot in _slots) slot.Reset();

        int i = 0;
        while (i < _order.Count)
        {
            int layer = _order[i].Layer;
            int end = i;
            while (end < _order.Count && _order[end].Layer == layer) end++;

            bool layerUsed = false;
            for (int k = i; k < end; k++)
            {
                var s = _order[k];
                if (!Contributes(s) || s.BlendMode != BlendMode.Blend) continue;
                layerUsed = true;
                var tracks = s.Clip.Tracks;
                for (int t = 0; t < tracks.Length; t++)
                    if (s._mask![t]) _slotAt[s._slots![t]]!.AddLayerWeight(tracks[t].Channels, s._weight);
            }
            if (layerUsed)
            {
                for (int k = i; k < end; k++)
                {
                    var s = _order[k];
                    if (!Contributes(s) || s.BlendMode != BlendMode.Blend) continue;
                    float time = s.SampleTime();
                    var tracks = s.Clip.Tracks;
                    for (int t = 0; t < tracks.Length; t++)
                        if (s._mask![t]) _slotAt[s._slots![t]]!.Blend(tracks[t], time, s._weight);
                }
                foreach (var slot in _slots) slot.CloseLayer();
            }
            i = end;
        }

        foreach (var s in _order)
        {
            if (!Contributes(s) || s.BlendMode != BlendMode.Additive) continue;
            float time = s.SampleTime();
            var tracks = s.Clip.Tracks;
            for (int t = 0; t < tracks.Length; t++)
                if (s._mask![t]) _slotAt[s._slots![t]]!.Add(tracks[t], time, s._weight);
        }

        foreach (var slot in _slots) slot.Write();
    }

    private static bool Contributes(AnimationState s) => s._enabled && s._weight > 0f;

    private void BindSlots()
    {
        foreach (var slot in _slots)
        {
            if (slot.Node != null) continue;
            var node = slot.Path.Length == 0 ? Transform : Transform.Find(slot.Path);
            if (node is null && slot.Node is null) continue;
            slot.Node = node;
            _bindingVersion++;
        }
    }

    /// <summary>Maps a state's tracks to this player's node slots, taking the slots not yet taken.</summary>
    private void EnsureSlots(AnimationState s)
    {
        if (s._slots is not null) return;
        var tracks = s.Clip.Tracks;
        var slots = _layout?.SlotsOf(s.Clip);
        if (slots is null)
        {
            slots = new int[tracks.Length];
            for (int t = 0; t < tracks.Length; t++) slots[t] = SlotIndexOf(tracks[t].Path);
        }
        for (int t = 0; t < tracks.Length; t++)
        {
            int index = slots[t];
            if (index >= _slotAt.Length) Array.Resize(ref _slotAt, Math.Max(index + 1, _slotAt.Length * 2));
            if (_slotAt[index] is not null) continue;
            var slot = EngineRuntime.Current.Animation.TakeSlot(tracks[t].Path);
            _slotAt[index] = slot;
            _slots.Add(slot);
        }
        s._slots = slots;
    }

    private int SlotIndexOf(string path)
    {
        if (_layout is not null && _layout.PathIndex.TryGetValue(path, out int index)) return index;
        _slotByPath ??= new Dictionary<string, int>(StringComparer.Ordinal);
        if (!_slotByPath.TryGetValue(path, out index))
        {
            index = (_layout is null ? 0 : _layout.Count) + _slotByPath.Count;
            _slotByPath[path] = index;
        }
        return index;
    }

    /// <summary>The layout a copy of this player shares: made once, from the clips it has by then.</summary>
    private SlotLayout LayoutForCopies() => _layout ??= SlotLayout.Of(_states, _slotByPath);

    /// <summary>Numbers the node paths of a player's clips, so its copies share one numbering and one map per clip.</summary>
    private sealed class SlotLayout
    {
        public readonly Dictionary<string, int> PathIndex = new(StringComparer.Ordinal);
        private readonly Dictionary<AnimationClip, int[]> _byClip = new(ReferenceEqualityComparer.Instance);

        public int Count => PathIndex.Count;

        /// <summary>The slot of each track of <paramref name="clip"/>; null for a clip the layout was not made with.</summary>
        public int[]? SlotsOf(AnimationClip clip) => _byClip.GetValueOrDefault(clip);

        // numbered as the player's own paths already are, so a player that has posed keeps its slots
        public static SlotLayout Of(List<AnimationState> states, Dictionary<string, int>? taken)
        {
            var layout = new SlotLayout();
            if (taken is not null)
                foreach (var (path, index) in taken.OrderBy(p => p.Value))
                    layout.PathIndex[path] = index;
            foreach (var s in states)
            {
                var tracks = s.Clip.Tracks;
                var slots = new int[tracks.Length];
                for (int t = 0; t < tracks.Length; t++)
                {
                    if (!layout.PathIndex.TryGetValue(tracks[t].Path, out int index))
                    {
                        index = layout.PathIndex.Count; // the taken paths are numbered from 0 without gaps
                        layout.PathIndex[tracks[t].Path] = index;
                    }
                    slots[t] = index;
                }
                layout._byClip[s.Clip] = slots;
            }
            return layout;
        }
    }

    /// <summary>Which of a state's tracks have a node that its mixing nodes allow.</summary>
    private void EnsureMask(AnimationState s)
    {
        if (s._maskVersion == _bindingVersion && s._mask is not null) return;
        var tracks = s.Clip.Tracks;
        var mask = s._mask ?? new bool[tracks.Length];
        for (int t = 0; t < tracks.Length; t++)
        {
            var node = _slotAt[s._slots![t]]!.Node;
            mask[t] = node != null && s.Allows(node);
        }
        s._mask = mask;
        s._maskVersion = _bindingVersion;
    }

    /// <summary>One animated node of this player and the pose being gathered for it this frame.</summary>
    internal sealed class PoseSlot
    {
        private const int N = ClipTrack.ChannelCount;
        private const int Rot = ClipTrack.RotationChannel;

        public string Path;
        public Transform? Node;

        // per channel: totals of the closed layers, the layer being gathered, and the lowest layer so far
        // held inline: a character's slots are made when it first plays, and each array would be an object more
        private ChannelValues _sum;
        private ChannelValues _weight;
        private ChannelValues _curSum;
        private ChannelValues _curWeight;
        private ChannelValues _lastSum;
        private ChannelValues _lastWeight;
        private ChannelValues _left;     // weight left for lower layers
        private ChannelValues _layer;    // weight asked for by the current layer
        private Quaternion _rotSum, _curRot, _lastRot, _rotRef;
        private bool _hasRotRef;
        private Vector3 _addPos, _addScale;
        private Quaternion _addRot;
        private int _addMask;

        // axes of a rotation that no curve drives keep the node's own value
        private Vector3 _baseEuler;
        private bool _baseKnown;
        private Quaternion _written;
        private bool _hasWritten;

        public PoseSlot(string path) => Path = path;

        /// <summary>The slot as a new one for another player's node.</summary>
        public void Renew(string path)
        {
            Path = path;
            Node = null;
            _baseEuler = default;
            _written = default;
            _hasWritten = false;
            Reset();
        }

        // every slot of every player starts each pose from here: whole blocks, not value by value
        private static readonly ChannelValues s_allLeft = AllOnes();

        private static ChannelValues AllOnes()
        {
            var ones = default(ChannelValues);
            for (int c = 0; c < N; c++) ones[c] = 1f;
            return ones;
        }

        public void Reset()
        {
            _sum = default;
            _weight = default;
            _curSum = default;
            _curWeight = default;
            _lastSum = default;
            _lastWeight = default;
            _left = s_allLeft;
            _layer = default;
            _rotSum = _curRot = _lastRot = default;
            _hasRotRef = false;
            _addPos = Vector3.Zero;
            _addScale = Vector3.Zero;
            _addRot = Quaternion.Identity;
            _addMask = 0;
            _baseKnown = false;
        }

        public void AddLayerWeight(int channels, float w)
        {
            for (int c = 0; c < N; c++)
                if ((channels & (1 << c)) != 0) _layer[c] += w;
        }

        public void Blend(ClipTrack track, float time, float w)
        {
            int channels = track.Channels;
            for (int c = 0; c < N; c++)
            {
                if ((channels & (1 << c)) == 0 || _left[c] <= 0f) continue;
                float share = w * _left[c];
                if (_layer[c] > 1f) share /= _layer[c];
                _curWeight[c] += share;
                if (c == Rot)
                {
                    var q = track.Rotation(time, BaseEuler(track));
                    // one hemisphere for every rotation summed on this node
                    if (!_hasRotRef) { _rotRef = q; _hasRotRef = true; }
                    else if (Quaternion.Dot(_rotRef, q) < 0f) q = -q;
                    _curRot += q * share;
                }
                else
                {
                    _curSum[c] += track.Value(c, time) * share;
                }
            }
        }

        public void CloseLayer()
        {
            for (int c = 0; c < N; c++)
            {
                if (_layer[c] <= 0f) continue;
                _sum[c] += _curSum[c];
                _weight[c] += _curWeight[c];
                _lastSum[c] = _curSum[c];
                _lastWeight[c] = _curWeight[c];
                _curSum[c] = 0f;
                _curWeight[c] = 0f;
                if (c == Rot)
                {
                    _rotSum += _curRot;
                    _lastRot = _curRot;
                    _curRot = default;
                }
                _left[c] *= 1f - MathF.Min(1f, _layer[c]);
                _layer[c] = 0f;
            }
        }

        /// <summary>Share of the weight the layers left over, handed to the lowest layer that took part.</summary>
        private float Fill(int c) => _left[c] > 0f && _lastWeight[c] > 0f ? _left[c] / _lastWeight[c] : 0f;

        private float Channel(int c)
        {
            float f = Fill(c);
            return (_sum[c] + _lastSum[c] * f) / (_weight[c] + _lastWeight[c] * f);
        }

        /// <summary>Adds the change since the clip's first frame.</summary>
        public void Add(ClipTrack track, float time, float w)
        {
            int channels = track.Channels;
            _addMask |= channels;
            for (int i = 0; i < 3; i++)
            {
                if ((channels & (1 << i)) != 0) _addPos[i] += (track.Value(i, time) - track.Value(i, 0f)) * w;
                if ((channels & (1 << (4 + i))) != 0) _addScale[i] += (track.Value(4 + i, time) - track.Value(4 + i, 0f)) * w;
            }
            if ((channels & ClipTrack.RotationBit) != 0)
            {
                var e = BaseEuler(track);
                var delta = Quaternion.Inverse(track.Rotation(0f, e)) * track.Rotation(time, e);
                _addRot *= Quaternion.Slerp(Quaternion.Identity, delta, w);
            }
        }

        public void Write()
        {
            var node = Node;
            if (node == null) return;
            bool pos = false, scale = false;
            var p = node.LocalPosition;
            var s = node.LocalScale;
            for (int i = 0; i < 3; i++)
            {
                if (_weight[i] > 0f) { p[i] = Channel(i); pos = true; }
                if (_weight[4 + i] > 0f) { s[i] = Channel(4 + i); scale = true; }
            }
            if ((_addMask & ClipTrack.PositionBits) != 0) { p += _addPos; pos = true; }
            if ((_addMask & ClipTrack.ScaleBits) != 0) { s += _addScale; scale = true; }
            if (pos) node.LocalPosition = p;
            if (scale) node.LocalScale = s;

            bool blended = _weight[Rot] > 0f;
            if (blended || (_addMask & ClipTrack.RotationBit) != 0)
            {
                var q = blended ? Quaternion.Normalize(_rotSum + _lastRot * Fill(Rot)) : node.LocalRotation;
                if ((_addMask & ClipTrack.RotationBit) != 0) q = Quaternion.Normalize(q * _addRot);
                node.LocalRotation = q;
                _written = q;
                _hasWritten = true;
            }
        }

        private Vector3 BaseEuler(ClipTrack track)
        {
            if (track.RotatesAllAxes) return default;
            if (!_baseKnown)
            {
                _baseKnown = true;
                var r = Node!.LocalRotation;
                // keep what we had unless someone else turned the node since our last write
                if (!_hasWritten || r != _written) _baseEuler = MathEx.ToEuler(r);
            }
            return _baseEuler;
        }
    }

    /// <summary>One value per channel of a track.</summary>
    [System.Runtime.CompilerServices.InlineArray(ClipTrack.ChannelCount)]
    private struct ChannelValues
    {
        private float _first;
    }
}
