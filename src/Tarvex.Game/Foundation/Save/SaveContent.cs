namespace Tarvex;

/// <summary>The object templates of the saved record and of the notice that saving fails.</summary>
public static class SaveContent
{
    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Resources.RegisterTemplate(User.TemplatePath, () =>
        {
            var go = new GameObject("User");
            go.AddComponent<User>();
            return go;
        });
        rt.Resources.RegisterTemplate(StorageNotice.TemplatePath, () => new GameObject("StorageNotice").AddComponent<StorageNotice>().GameObject);
    }
}
