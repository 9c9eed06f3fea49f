namespace Tarvex;

/// <summary>The object templates of the saved record.</summary>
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
    }
}
