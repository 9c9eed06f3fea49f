using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The persistent manager on the UI root "UIMain": makes each window from "UI/Window/&lt;type&gt;" the
/// first time it is asked for in a scene and hands the same window out afterwards.
/// </summary>
public sealed class UIWindowManager : DontDestroy<UIWindowManager>
{
    public const string TemplatePath = "Prefab/UIMain";
    public const string WindowPathPrefix = "UI/Window/";
    public const string DialogPanelPath = "Camera/Panel_Dialog";
    public const string DrawEffectPanelPath = "Camera/Panel_DrawEffect";

    public GameObject? IgnoreColor;
    public Color CurColor = Color.White;

    private UICamera? mUICam;
    private GameObject? mDialogPanel;
    private GameObject? mDrawEffectPanel;

    /// <summary>One slot per window type, in the order of the type's values.</summary>
    [NonSerializedCopy] public List<UIWindowData> DataList = new();

    /// <summary>Makes the UI root from its template when there is none, then drops every window.</summary>
    public static void Create()
    {
        var instance = FindOrCreate(TemplatePath, "UIMain", false);
        if (instance == null) return;
        instance.CreateData();
    }

    public UICamera? UICam
    {
        get
        {
            if (mUICam == null) mUICam = GetComponentInChildren<UICamera>(true);
            return mUICam;
        }
    }

    /// <summary>"Camera/Panel_Dialog": overhead dialogs and balloons hang under it.</summary>
    public GameObject? DialogPanel
    {
        get
        {
            if (mDialogPanel == null) mDialogPanel = FindChild(DialogPanelPath);
            return mDialogPanel;
        }
    }

    /// <summary>"Camera/Panel_DrawEffect": UI effects hang under it.</summary>
    public GameObject? DrawEffectPanel
    {
        get
        {
            if (mDrawEffectPanel == null) mDrawEffectPanel = FindChild(DrawEffectPanelPath);
            return mDrawEffectPanel;
        }
    }

    private GameObject? FindChild(string path)
    {
        var t = Transform.Find(path);
        return t == null ? null : t.GameObject;
    }

    public void Init() => CreateData();

    /// <summary>Destroys every window made so far and starts over with one empty slot per type.</summary>
    public void CreateData()
    {
        foreach (var slot in DataList)
        {
            if (slot.Instance != null) Destroy(slot.Instance);
            slot.Instance = null;
        }
        DataList.Clear();
        foreach (var type in Enum.GetValues<eUIWindowType>().OrderBy(t => (int)t))
        {
            if ((int)type > (int)eUIWindowType.UIWindowLobbyProducer) continue;
            DataList.Add(new UIWindowData { WindowType = type });
        }
    }

    /// <summary>The window of a type, made (inactive, initialised) on the first request; none when it cannot be made.</summary>
    public UIWindow? FindWindow(eUIWindowType type)
    {
        UIWindowData? slot = null;
        foreach (var d in DataList)
        {
            if (d.WindowType != type) continue;
            slot = d;
            break;
        }
        if (slot is null)
        {
            Debug.LogWarning($"not found window data [type={type}]");
            return null;
        }
        if (slot.Instance == null)
        {
            string path = WindowPathPrefix + type;
            var cam = UICam;
            var go = Util.LoadResource(path, cam == null ? null : cam.Transform, false);
            if (go == null)
            {
                Debug.LogWarning("not found window prefab [path = " + path + "]");
                return null;
            }
            slot.Instance = go;
            var made = go.GetComponent<UIWindow>();
            if (made != null) made.Init();
        }
        var window = slot.Instance!.GetComponent<UIWindow>();
        return window == null ? null : window;
    }

    /// <summary>The window whose type is named like <typeparamref name="T"/>.</summary>
    public T? FindWindow<T>() where T : UIWindow
    {
        if (!Enum.TryParse<eUIWindowType>(typeof(T).Name, false, out var type) || type == eUIWindowType.Count)
        {
            Debug.LogError($"{typeof(T).Name} is no window type.");
            return null;
        }
        return FindWindow(type) as T;
    }

    public void ShowWindow<T>() where T : UIWindow
    {
        var w = FindWindow<T>();
        if (w != null) w.Show();
    }

    public void CloseWindow<T>() where T : UIWindow
    {
        var w = FindWindow<T>();
        if (w != null && w.IsShow()) w.Close();
    }

    public void ShowWindow(eUIWindowType type)
    {
        var w = FindWindow(type);
        if (w != null) w.Show();
    }

    public void CloseWindow(eUIWindowType type)
    {
        var w = FindWindow(type);
        if (w != null && w.IsShow()) w.Close();
    }

    /// <summary>Removes every overhead dialog and balloon.</summary>
    public void ClearDialog()
    {
        var panel = DialogPanel;
        if (panel == null) return;
        foreach (var child in panel.Transform.Children.ToArray()) Destroy(child.GameObject);
    }

    public void UpdateMgr(float dt) { }

    public void InitWnd() { }
}
