using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// A hidden trigger on an invisible button: the ninth tap of a burst whose taps follow each other
/// within half a second (the trigger's creation counting as the first) opens the about panel over
/// the topmost UI panel.
/// </summary>
public sealed class TouchCo : Behaviour
{
    public const float BurstGap = 0.5f;
    public const int OpenCount = 8;

    [SerializeField] private int mNum;
    [SerializeField] private float _laseTime;
    [SerializeField] private GameObject? _aboutPrefab;

    /// <summary>The about panel's template.</summary>
    public GameObject? AboutPrefab
    {
        get => _aboutPrefab;
        set => _aboutPrefab = value;
    }

    protected override void Awake()
    {
        mNum = 0;
        _laseTime = Time.GameTime;
        // the hit area is the button's collider; a widget here only has to be unseen
        var image = GetComponent<UIWidget>();
        if (image != null) image.Color = new Color(0f, 0f, 0f, 0f);
        var button = GetComponent<UIButton>();
        if (button != null) button.OnClick += TouchDown;
    }

    public void TouchDown()
    {
        float now = Time.GameTime;
        if (now - _laseTime > BurstGap) mNum = 0;
        else mNum++;
        _laseTime = now;
        if (mNum == OpenCount) OpenAbout();
    }

    private void OpenAbout()
    {
        if (_aboutPrefab == null) return;
        var top = TopPanel();
        Instantiate(_aboutPrefab, top == null ? null : top.Transform);
    }

    /// <summary>The enabled panel drawn last: highest sorting layer, then order; the first found on a tie.</summary>
    private static UIPanel? TopPanel()
    {
        var layers = EngineRuntime.Current.Rendering.SortingLayers;
        UIPanel? best = null;
        (int Layer, int Order) bestKey = default;
        foreach (var p in FindObjectsOfType<UIPanel>())
        {
            if (!p.IsActiveAndEnabled) continue;
            var key = (layers.IndexOf(p.SortingLayerName), p.SortingOrder);
            if (best is null || key.CompareTo(bestKey) > 0)
            {
                best = p;
                bestKey = key;
            }
        }
        return best;
    }
}
