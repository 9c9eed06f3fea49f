using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>
/// The UI's event system on a camera. Each frame it reads every pointer (the mouse is touch 0) and
/// sends press, release, drag, click and hover to the topmost widget with a <see cref="UIBoxCollider"/>:
/// the highest camera first, then the panel drawn on top (sorting layer, sorting order, panel depth),
/// then the highest widget depth. Notices go to every enabled behaviour of the hit object that
/// implements <see cref="IPointerClick"/>, <see cref="IPointerPress"/>, <see cref="IPointerDrag"/> or
/// <see cref="IPointerHover"/>. The keyboard clicks nothing.
/// </summary>
public sealed class UICamera : Behaviour
{
    internal sealed class PointerState
    {
        public GameObject? Pressed;
        public Vector2 Start;
        public float Travel;
        public bool Dragging;
    }

    [NonSerializedCopy] private Camera? _camera;

    /// <summary>Layers whose widgets take events from this camera (within those the camera draws).</summary>
    public int EventReceiverMask { get; set; } = -1;

    /// <summary>Pixels a pressed pointer must move before drags are sent.</summary>
    public float DragThreshold { get; set; } = 4f;

    /// <summary>A press that travelled farther than this many pixels while dragging does not click.</summary>
    public float ClickThreshold { get; set; } = 10f;

    /// <summary>The camera component on the same object.</summary>
    public Camera Camera
    {
        get
        {
            if (_camera == null)
            {
                var c = GetComponent<Camera>();
                _camera = c == null ? GameObject.AddComponent<Camera>() : c;
            }
            return _camera;
        }
    }

    /// <summary>Whether this camera sends events to widgets drawn on a layer.</summary>
    public bool HandlesLayer(int layer) => (EventReceiverMask & (1 << layer)) != 0 && Camera.DrawsLayer(layer);

    /// <summary>The last thing a pointer hit when it went down.</summary>
    public static UIHit LastHit => UiState.Current.LastHit;

    /// <summary>The object under the mouse, or null.</summary>
    public static GameObject? HoveredObject
    {
        get
        {
            var h = UiState.Current.Hovered;
            return h == null ? null : h;
        }
    }

    /// <summary>The pointer of the notice being sent (−1 outside a notice).</summary>
    public static int CurrentTouchId => UiState.Current.CurrentTouchId;

    /// <summary>The screen position of the pointer of the notice being sent.</summary>
    public static Vector2 CurrentTouchPosition => UiState.Current.EventPosition;

    /// <summary>The UI camera that is sending the notice, or null.</summary>
    public static UICamera? CurrentCamera => UiState.Current.EventCamera;

    /// <summary>Enabled UI cameras, highest camera depth first.</summary>
    public static IReadOnlyList<UICamera> All => Sorted(UiState.Current).ToArray();

    /// <summary>The first UI camera that draws a layer, or null.</summary>
    public static UICamera? FindCameraForLayer(int layer)
    {
        foreach (var c in Sorted(UiState.Current))
            if (c.Camera.DrawsLayer(layer)) return c;
        return null;
    }

    /// <summary>Whether a screen point (design pixels, origin bottom left) is over a widget that takes input.</summary>
    public static bool IsOverUI(Vector2 screenPoint) => Raycast(screenPoint, out _);

    /// <summary>The topmost widget with a hit area under a screen point.</summary>
    public static bool Raycast(Vector2 screenPoint, out UIHit hit)
    {
        var state = UiState.Current;
        var layers = EngineRuntime.Current.Rendering.SortingLayers;
        foreach (var cam in Sorted(state))
        {
            UIBoxCollider? best = null;
            UIWidget? bestWidget = null;
            Vector3 bestPoint = default;
            (int, int, int, int, long) bestKey = default;
            var world = cam.Camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
            foreach (var col in state.Colliders)
            {
                if (!col.IsActiveAndEnabled) continue;
                var panel = UIPanel.Find(col.Transform);
                int layer = panel is not null ? panel.GameObject.Layer : col.GameObject.Layer;
                if (!cam.HandlesLayer(layer)) continue;
                if (panel is not null && (!panel.IsActiveAndEnabled || !panel.Visible)) continue;
                var local = col.Transform.InverseTransformPoint(world);
                if (!col.Rect.Contains(new Vector2(local.X, local.Y))) continue;
                if (panel is not null && !panel.IsVisible(world)) continue;
                var own = col.GetComponent<UIWidget>();
                if (own is not null && (!own.IsActiveAndEnabled || own.FinalAlpha < 0.001f)) continue;
                var w = own ?? col.Widget;
                var key = panel is null
                    ? (int.MinValue, int.MinValue, int.MinValue, w is null ? 0 : w.Depth, col._order)
                    : (layers.IndexOf(panel.SortingLayerName), panel.SortingOrder, panel.Depth, w is null ? 0 : w.Depth, col._order);
                if (best is null || key.CompareTo(bestKey) > 0)
                {
                    best = col;
                    bestWidget = w;
                    bestKey = key;
                    bestPoint = new Vector3(world.X, world.Y, col.Transform.Position.Z);
                }
            }
            if (best is not null)
            {
                hit = new UIHit(best.GameObject, bestPoint, best, bestWidget, cam);
                return true;
            }
        }
        hit = default;
        return false;
    }

    private static List<UICamera> Sorted(UiState state)
    {
        // reused: hover casts a ray every frame
        var list = state.SortedCameras;
        list.Clear();
        // highest camera depth first; the later-enabled first among equals (insertion keeps it stable)
        for (int i = state.Cameras.Count - 1; i >= 0; i--)
        {
            var c = state.Cameras[i];
            if (!c.IsActiveAndEnabled) continue;
            float depth = c.Camera.Depth;
            int at = list.Count;
            while (at > 0 && list[at - 1].Camera.Depth < depth) at--;
            list.Insert(at, c);
        }
        return list;
    }

    protected internal override void Awake()
    {
        if (GetComponent<Camera>() is null)
        {
            var cam = GameObject.AddComponent<Camera>();
            cam.OrthographicSize = Screen.Height / 2f;
        }
    }

    protected internal override void Update()
    {
        var state = UiState.Current;
        int frame = EngineRuntime.Current.Time.FrameCount;
        if (state.ProcessedFrame == frame) return; // one camera handles all pointers for all cameras
        state.ProcessedFrame = frame;
        ProcessPointers(state);
    }

    private static void ProcessPointers(UiState state)
    {
        var input = EngineRuntime.Current.Input;
        var touches = input.Touches.ToArray();
        bool mouseHeld = false;
        foreach (var t in touches)
        {
            if (t.FingerId == 0 && t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) mouseHeld = true;
            switch (t.Phase)
            {
                case TouchPhase.Began:
                {
                    var st = new PointerState { Start = t.Position };
                    state.Pointers[t.FingerId] = st;
                    Raycast(t.Position, out var hit);
                    state.LastHit = hit;
                    st.Pressed = hit.GameObject;
                    if (st.Pressed is not null)
                        Deliver(state, t, hit.Camera, st.Pressed, (IPointerPress r) => r.OnPress(true));
                    break;
                }
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                {
                    if (!state.Pointers.TryGetValue(t.FingerId, out var st)) break;
                    st.Travel = MathF.Max(st.Travel, (t.Position - st.Start).Length());
                    if (st.Pressed == null) break;
                    if (!st.Dragging && st.Travel > DragThresholdOf(state)) st.Dragging = true;
                    if (st.Dragging && t.DeltaPosition != Vector2.Zero)
                    {
                        var d = t.DeltaPosition;
                        Deliver(state, t, null, st.Pressed, (IPointerDrag r) => r.OnDrag(d));
                    }
                    break;
                }
                default:
                {
                    if (!state.Pointers.Remove(t.FingerId, out var st)) break;
                    if (st.Pressed == null) break;
                    var pressed = st.Pressed;
                    Deliver(state, t, null, pressed, (IPointerPress r) => r.OnPress(false));
                    if (t.Phase != TouchPhase.Ended) break;
                    bool longDrag = st.Dragging && MathF.Max(st.Travel, (t.Position - st.Start).Length()) > ClickThresholdOf(state);
                    if (!longDrag && Raycast(t.Position, out var hit) && hit.GameObject == pressed)
                        Deliver(state, t, hit.Camera, pressed, (IPointerClick r) => r.OnClick());
                    break;
                }
            }
        }

        // the mouse hovers when it is not held
        if (!mouseHeld)
        {
            Raycast(input.MousePosition, out var hover);
            var now = hover.GameObject;
            var before = state.Hovered;
            if (!ReferenceEquals(now, before))
            {
                state.Hovered = now;
                var mouse = new Touch(0, input.MousePosition, Vector2.Zero, TouchPhase.Stationary);
                if (before != null) Deliver(state, mouse, null, before, (IPointerHover r) => r.OnHover(false));
                if (now is not null) Deliver(state, mouse, hover.Camera, now, (IPointerHover r) => r.OnHover(true));
            }
        }
    }

    private static float DragThresholdOf(UiState s) => s.Cameras.Count > 0 ? s.Cameras[0].DragThreshold : 4f;
    private static float ClickThresholdOf(UiState s) => s.Cameras.Count > 0 ? s.Cameras[0].ClickThreshold : 10f;

    private static void Deliver<T>(UiState state, Touch t, UICamera? cam, GameObject target, Action<T> call) where T : class
    {
        if (target == null || !target.ActiveInHierarchy) return;
        var prevId = state.CurrentTouchId;
        var prevPos = state.EventPosition;
        var prevCam = state.EventCamera;
        state.CurrentTouchId = t.FingerId;
        state.EventPosition = t.Position;
        if (cam == null)
        {
            var panel = UIPanel.Find(target.Transform);
            cam = FindCameraForLayer((panel == null ? target : panel.GameObject).Layer);
        }
        state.EventCamera = cam;
        try
        {
            foreach (var r in target.GetComponents<T>())
            {
                if (r is Behaviour b && !b.IsActiveAndEnabled) continue;
                try { call(r); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally
        {
            state.CurrentTouchId = prevId;
            state.EventPosition = prevPos;
            state.EventCamera = prevCam;
        }
    }

    internal override void EngineEnable() => UiState.Current.Cameras.Add(this);

    internal override void EngineDisable() => UiState.Current.Cameras.Remove(this);
}
