namespace Tarvex.Content;

/// <summary>Templates of the run state's side of the foundation.</summary>
public static class StageContent
{
    public static void Register(EngineRuntime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Resources.RegisterTemplate(PlayData.TemplatePath, () =>
        {
            var go = new GameObject("PlayData");
            go.AddComponent<PlayData>();
            return go;
        });
    }
}
