using Tarvex.Engine.Rendering;

namespace Tarvex.Engine.Ui;

/// <summary>The UI toolkit's bookkeeping of one runtime (kept beside it, so several runtimes can run side by side).</summary>
internal sealed class UiState
{
    private static readonly RuntimeLocal<UiState> s_state = new(() => new UiState());

    public static UiState Of(EngineRuntime rt) => s_state.Of(rt);

    public static UiState Current => Of(EngineRuntime.Current);

    public static UiState? CurrentOrNull
    {
        get
        {
            var rt = EngineRuntime.CurrentOrNull;
            return rt is null ? null : Of(rt);
        }
    }

    public readonly List<UIPanel> Panels = new();
    public readonly List<UIBoxCollider> Colliders = new();
    public readonly List<UICamera> Cameras = new();
    public readonly List<UICamera> SortedCameras = new();
    public readonly List<UIPanel> PanelGroup = new();
    public readonly List<UIToggle> Toggles = new();
    public long ColliderCounter;

    // input
    public int ProcessedFrame = -1;
    public readonly Dictionary<int, UICamera.PointerState> Pointers = new();
    public GameObject? Hovered;
    public UIHit LastHit;
    public int CurrentTouchId = -1;
    public UICamera? EventCamera;
    public System.Numerics.Vector2 EventPosition;

    // panels drawn as one group this frame (panels sharing a sorting layer and order draw together, by depth)
    public int GroupFrame = -1;
    public DrawList? GroupList;
    public int GroupListCount;
    public readonly HashSet<(DrawList, Camera, string, int)> DrawnGroups = new();

    public readonly HashSet<string> WarnedSprites = new(StringComparer.Ordinal);
}
