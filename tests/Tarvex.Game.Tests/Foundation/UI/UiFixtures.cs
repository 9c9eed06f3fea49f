/*
 * Sets up what the UI tests share: a headless host with a loaded empty scene, a UI root and a
 * panel on that root.
 */
using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Foundation.UI;

/// <summary>A headless host with an open scene and a UI root.</summary>
public sealed class UiFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public UIRoot Root { get; }
    public UIPanel Panel { get; }

    /// <summary>
    /// The scene is registered before it is loaded, and the root is created once the scene is open.
    /// </summary>
    public UiFixture()
    {
        Host = new HeadlessHost(1);
        Host.Runtime.Scenes.Register("Test", () => { });
        Host.LoadScene("Test");
        Root = UIRoot.Create();
        Panel = Root.GameObject.AddComponent<UIPanel>();
    }

    public GameObject RootObject => Root.GameObject;

    /// <summary>
    /// Widgets are 100 x 40 unless a test resizes them.
    /// </summary>
    public T Widget<T>(GameObject parent, string name, int depth = 0) where T : UIWidget, new()
        => UITools.AddWidget<T>(parent, name, 100, 40, depth);

    public void Dispose() => Host.Dispose();
}
