using System.Reflection;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Foundation;

namespace Tarvex.Game.Tests.Data;

/// <summary>A headless host with the shipped tables built, and the record hooks put back afterwards.</summary>
public sealed class DataHost : IDisposable
{
    private static readonly FieldInfo[] HookFields = typeof(DataHooks).GetFields(BindingFlags.Public | BindingFlags.Static);
    private readonly object?[] _saved = HookFields.Select(f => f.GetValue(null)).ToArray();
    private readonly Func<int> _clearStage = RecordHooks.ClearStageIndex;

    public HeadlessHost Host { get; } = FoundationHost.WithScene();

    /// <param name="fixtures">Tables given as plain text, registered over the shipped ones.</param>
    public DataHost(params (string Name, string Plain)[] fixtures)
    {
        GameResources.RegisterData(Host.Runtime);
        foreach (var (name, plain) in fixtures) Host.Table(name, plain);
        DataManager.Create();
    }

    public List<string> Errors => Host.ErrorLines();

    public void Dispose()
    {
        for (int i = 0; i < HookFields.Length; i++) HookFields[i].SetValue(null, _saved[i]);
        RecordHooks.ClearStageIndex = _clearStage;
        Host.Dispose();
    }
}
