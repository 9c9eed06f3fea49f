using System.Collections;
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Engine.Tests.Support;

/// <summary>A behaviour that writes its life-cycle calls into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string>? Journal;
    /// <summary>Shared by copies (a list field would be copied along with its object).</summary>
    public Action<string>? Sink;
    public string Label = "p";

    private void Write(string what)
    {
        Journal?.Add($"{Label}.{what}");
        Sink?.Invoke($"{Label}.{what}");
    }

    protected internal override void Awake() => Write("Awake");
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() => Write("Start");
    protected internal override void Update() => Write("Update");
    protected internal override void LateUpdate() => Write("LateUpdate");
    protected internal override void FixedUpdate() => Write("FixedUpdate");
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");
    protected internal override void OnApplicationQuit() => Write("Quit");
    protected internal override void OnApplicationPause(bool paused) => Write(paused ? "Pause" : "Resume");
}

/// <summary>A behaviour that runs whatever sequence a test hands it.</summary>
public class Runner : Behaviour
{
    public Coroutine Run(IEnumerator e) => StartCoroutine(e);
}

public static class Hosts
{
    /// <summary>A headless host with an empty scene "Test" open.</summary>
    public static HeadlessHost WithEmptyScene(int seed = 1)
    {
        var host = new HeadlessHost(seed);
        host.Runtime.Scenes.Register("Test", () => { });
        host.LoadScene("Test");
        return host;
    }
}
