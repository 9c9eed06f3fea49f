namespace Tarvex.Content;

/// <summary>Templates of the persistent managers that need nothing but themselves: the record's owner, the run state, the table registry and the notice that saving fails.</summary>
public static class ManagerContent
{
    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        Bare<User>(rt, User.TemplatePath, "User");
        Bare<PlayData>(rt, PlayData.TemplatePath, "PlayData");
        Bare<DataManager>(rt, DataManager.TemplatePath, "DataManager");
        Bare<StorageNotice>(rt, StorageNotice.TemplatePath, "StorageNotice");
    }

    private static void Bare<T>(EngineRuntime rt, string path, string name) where T : Component, new()
        => rt.Resources.RegisterTemplate(path, () =>
        {
            var go = new GameObject(name);
            go.AddComponent<T>();
            return go;
        });
}
