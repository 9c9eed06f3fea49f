using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Data;

/// <summary>A headless host with the shipped tables built.</summary>
public sealed class DataHost : IDisposable
{
    public HeadlessHost Host { get; } = FoundationHost.WithScene();

    /// <param name="fixtures">Tables given as plain text, registered over the shipped ones.</param>
    public DataHost(params (string Name, string Plain)[] fixtures)
    {
        GameResources.RegisterData(Host.Runtime);
        foreach (var (name, plain) in fixtures) Host.Table(name, plain);
        DataManager.Create();
    }

    public List<string> Errors => Host.ErrorLines();

    /// <summary>The record the queries read: this run's new-player stand-in.</summary>
    public UserData Record => USER.Record;

    public void Dispose() => Host.Dispose();
}
