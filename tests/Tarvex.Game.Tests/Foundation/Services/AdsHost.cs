using System.Numerics;
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Foundation.Services;

/// <summary>A headless run with the game's content registered and an empty scene open.</summary>
public sealed class AdsHost : IDisposable
{
    public HeadlessHost Host { get; } = new(7);

    public AdsHost()
    {
        GameSetup.Register(Host.Runtime);
        Host.Runtime.Scenes.Register("Test", () => { });
        Host.LoadScene("Test");
    }

    public AdMediation Ads => AdMediation.Current;

    public List<string> Lines(string prefix) => Host.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    public int Count(string line) => Host.Log.Entries.Count(e => e.Message == line);

    /// <summary>Presses and releases the pointer over an object, through the UI camera that draws it.</summary>
    public void Click(Component target)
    {
        var cam = UICamera.FindCameraForLayer(target.GameObject.Layer)!.Camera;
        var s = cam.WorldToScreenPoint(target.Transform.Position);
        var p = new Vector2(s.X, s.Y);
        Host.Input.SetPointer(0, p, true);
        Host.Step();
        Host.Input.SetPointer(0, p, false);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
