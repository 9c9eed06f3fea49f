namespace Tarvex.Engine.Storage;

/// <summary>Resource facade of the current runtime.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => EngineRuntime.Current.Resources.Load<T>(path);
}
