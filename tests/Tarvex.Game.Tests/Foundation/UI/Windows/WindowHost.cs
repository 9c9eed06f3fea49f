/*
 * Provides the environment for the window tests: a headless run with the window content, a scene
 * that handles the back key, and the window manager. Three window types get ProbeWindow templates,
 * two as popups and one plain, so that the framework can be tested without real window content.
 * The constructor's order matters: templates and texts are registered first, then the scene is
 * loaded, and the managers are created last.
 */
using Tarvex.Content.Windows;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Storage;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Foundation.UI.Windows;

/// <summary>A window that counts what the framework does to it.</summary>
public sealed class ProbeWindow : UIWindow
{
    public int Inits;
    public int Awakes;

    public override void Init()
    {
        base.Init();
        Inits++;
    }

    protected override void OnAwake() => Awakes++;
}

/// <summary>Closes the top popup on the back key, the way the lobby does.</summary>
public sealed class BackKeyCloser : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetButtonDown(InputState.Back)) return;
        // The top is read at the moment of the key press, so one press closes one popup; with none
        // open the key does nothing.
        var top = UIWindow.TopWindow;
        if (top != null) top.Close();
    }
}

/// <summary>A headless run with the window content, two test popups and a plain test window, and the window manager made.</summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>
    /// Existing window types are borrowed for the probes, because the manager finds windows by type
    /// and needs an entry for each.
    /// </summary>
    public const eUIWindowType PopupA = eUIWindowType.UIWindowLobbyOption;
    public const eUIWindowType PopupB = eUIWindowType.UIWindowLobbyAttend;
    public const eUIWindowType Plain = eUIWindowType.UIWindowLobbyVIP;

    public HeadlessHost Host { get; }

    public WindowHost(string? textTable = null)
    {
        Host = new HeadlessHost(3);
        var rt = Host.Runtime;
        WindowContent.Register(rt);
        Probe(rt, PopupA, popup: true);
        Probe(rt, PopupB, popup: true);
        Probe(rt, Plain, popup: false);
        if (textTable is not null)
        {
            // The table is encrypted with the table password because the data loader expects
            // cipher text. The header line names the columns for the rows that follow.
            string cipher = Util.EncryptString("Index|Kor|Eng\n" + textTable, CipherSettings.TablePassword);
            rt.Resources.RegisterText("Data/TextData", () => new TextAsset("Data/TextData", cipher));
        }
        rt.Scenes.Register("Test", () => new GameObject("Back").AddComponent<BackKeyCloser>());
        Host.LoadScene("Test");
        // The data manager is created just for tests that bring a text table, and after that table
        // is registered.
        if (textTable is not null) DataManager.Create();
        UIWindowManager.Create();
    }

    private static void Probe(EngineRuntime rt, eUIWindowType type, bool popup)
    {
        // The path must match the one the manager builds from its prefix and the type's name. The
        // callback builds a fresh object whenever the template is needed.
        rt.Resources.RegisterTemplate(UIWindowManager.WindowPathPrefix + type, () =>
        {
            var go = new GameObject(type.ToString()) { Layer = UIRoot.DefaultLayer };
            go.AddComponent<UIPanel>();
            go.AddComponent<ProbeWindow>().IsPopup = popup;
            return go;
        });
    }

    /// <summary>
    /// Reads the current instance on each use, so a test that calls Create again gets the new
    /// manager.
    /// </summary>
    public UIWindowManager Manager => UIWindowManager.INSTANCE!;

    /// <summary>
    /// Meant for the three probe types above; the cast throws for a window of another class.
    /// </summary>
    public ProbeWindow Window(eUIWindowType type) => (ProbeWindow)Manager.FindWindow(type)!;

    public T Window<T>() where T : UIWindow => Manager.FindWindow<T>()!;

    public void Dispose() => Host.Dispose();
}
