using System.Numerics;

namespace Tarvex.Engine;

/// <summary>
/// The input of one frame. A host (the desktop's devices, or a test) sets what is held now with
/// <see cref="SetKey"/> and <see cref="SetPointer"/> before the frame; the frame then reads what is
/// held, what went down and what came up since the last frame. A key or pointer pressed and
/// released again between two frames is not lost: it counts as held for one frame (down in that
/// frame, up in the next), so a quick tap still clicks. A pointer's presses and releases wait in
/// order and each frame takes one, so every press counts once however many came between two
/// frames. Screen positions are in design pixels of the 1280 × 720 screen, origin bottom left, y up.
/// </summary>
public sealed class InputState
{
    /// <summary>Name of the fire button (Space or J).</summary>
    public const string Fire = "Fire1";
    /// <summary>Name of the horizontal axis (A/D and the arrow keys).</summary>
    public const string Horizontal = "Horizontal";
    /// <summary>Name of the back button (Escape).</summary>
    public const string Back = "Cancel";

    private readonly HashSet<Key> _wanted = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _up = new();
    private readonly HashSet<Key> _tapped = new(); // pressed and released since the last frame
    // Most presses and releases a pointer keeps waiting; beyond it the newest state replaces the last.
    private const int MaxPendingPerPointer = 16;

    // what each pointer did since the last frame, oldest first, by id so touches come in id order;
    // walked by index (its enumerator allocates)
    private readonly SortedList<int, List<(Vector2 Pos, bool Held)>> _pendingPointers = new();
    private readonly Dictionary<int, Vector2> _heldPointers = new();
    private readonly List<Touch> _touches = new();
    private Vector2 _mouse;

    /// <summary>Sets whether a key is held from the next frame on.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held)
        {
            _wanted.Add(key);
        }
        else if (_wanted.Remove(key) && !_held.Contains(key))
        {
            _tapped.Add(key);
        }
    }

    /// <summary>Sets a pointer (touch or mouse button) as held at a position, or released.</summary>
    public void SetPointer(int id, Vector2 position, bool held)
    {
        if (id == 0) _mouse = position;
        if (!_pendingPointers.TryGetValue(id, out var pending))
        {
            pending = new List<(Vector2, bool)>(2);
            _pendingPointers.Add(id, pending);
        }
        bool last = pending.Count > 0 ? pending[^1].Held : _heldPointers.ContainsKey(id);
        if (held == last)
        {
            // a move keeps the state: only its newest position matters
            if (pending.Count > 0) pending[^1] = (position, held);
            else if (held) pending.Add((position, true));
            return;
        }
        if (pending.Count >= MaxPendingPerPointer) pending[^1] = (position, held);
        else pending.Add((position, held));
    }

    /// <summary>Moves the mouse without pressing.</summary>
    public void SetMousePosition(Vector2 position)
    {
        _mouse = position;
        if (_pendingPointers.TryGetValue(0, out var pending) && pending.Count > 0) pending[^1] = (position, pending[^1].Held);
    }

    /// <summary>Releases everything (a test's clean start, or losing the window focus).</summary>
    public void ReleaseAll()
    {
        _wanted.Clear();
        _tapped.Clear();
        for (int i = 0; i < _pendingPointers.Count; i++) _pendingPointers.Values[i].Clear();
        foreach (var (id, pos) in _heldPointers) SetPointer(id, pos, false);
    }

    /// <summary>The first phase of a frame: turns what the host set into this frame's state.</summary>
    internal void BeginFrame()
    {
        _down.Clear();
        _up.Clear();
        _wanted.UnionWith(_tapped); // held for this frame only
        foreach (var k in _wanted) if (!_held.Contains(k)) _down.Add(k);
        foreach (var k in _held) if (!_wanted.Contains(k)) _up.Add(k);
        _held.Clear();
        _held.UnionWith(_wanted);
        _wanted.ExceptWith(_tapped);
        _tapped.Clear();

        _touches.Clear();
        for (int i = 0; i < _pendingPointers.Count; i++)
        {
            int id = _pendingPointers.Keys[i];
            var pending = _pendingPointers.Values[i];
            bool was = _heldPointers.TryGetValue(id, out var last);
            if (pending.Count == 0)
            {
                if (was) _touches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Stationary));
                continue;
            }
            // one change a frame, so a press and its release never fall into the same frame
            var (pos, held) = pending[0];
            pending.RemoveAt(0);
            if (held)
            {
                var phase = !was ? TouchPhase.Began : (pos == last ? TouchPhase.Stationary : TouchPhase.Moved);
                _touches.Add(new Touch(id, pos, was ? pos - last : Vector2.Zero, phase));
                _heldPointers[id] = pos;
            }
            else if (was)
            {
                _touches.Add(new Touch(id, pos, pos - last, TouchPhase.Ended));
                _heldPointers.Remove(id);
            }
        }
    }

    public bool GetKey(Key k) => _held.Contains(k);
    public bool GetKeyDown(Key k) => _down.Contains(k);
    public bool GetKeyUp(Key k) => _up.Contains(k);

    private static readonly Key[] s_fireKeys = [Key.Space, Key.J];
    private static readonly Key[] s_backKeys = [Key.Escape];

    // Read every frame by the game: no allocation per call.
    private static Key[] KeysOf(string button) => button switch
    {
        Fire => s_fireKeys,
        Back => s_backKeys,
        _ => [],
    };

    public bool GetButton(string name)
    {
        foreach (var k in KeysOf(name)) if (GetKey(k)) return true;
        return false;
    }

    /// <summary>True in the frame the button went down: one of its keys went down and none was held before.</summary>
    public bool GetButtonDown(string name)
    {
        bool down = false;
        foreach (var k in KeysOf(name))
        {
            if (GetKeyDown(k)) down = true;
            else if (GetKey(k)) return false;
        }
        return down;
    }

    /// <summary>True in the frame the last held key of the button came up.</summary>
    public bool GetButtonUp(string name)
    {
        bool up = false;
        foreach (var k in KeysOf(name))
        {
            if (GetKey(k)) return false;
            if (GetKeyUp(k)) up = true;
        }
        return up;
    }

    /// <summary>−1, 0 or 1 from the held keys (keyboard axes do not smooth here).</summary>
    public float GetAxis(string name)
    {
        if (name != Horizontal) return 0f;
        float v = 0f;
        if (GetKey(Key.A) || GetKey(Key.Left)) v -= 1f;
        if (GetKey(Key.D) || GetKey(Key.Right)) v += 1f;
        return v;
    }

    public float GetAxisRaw(string name) => GetAxis(name);

    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];
    public IReadOnlyList<Touch> Touches => _touches;

    public Vector2 MousePosition => _mouse;

    /// <summary>Mouse button 0 is touch 0; other buttons are not used.</summary>
    public bool GetMouseButton(int button) => button == 0 && _heldPointers.ContainsKey(0);
    public bool GetMouseButtonDown(int button) => button == 0 && HasTouch(0, TouchPhase.Began);
    public bool GetMouseButtonUp(int button) => button == 0 && HasTouch(0, TouchPhase.Ended);

    private bool HasTouch(int id, TouchPhase phase)
    {
        foreach (var t in _touches)
            if (t.FingerId == id && t.Phase == phase) return true;
        return false;
    }
}
