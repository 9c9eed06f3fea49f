namespace Tarvex;

/// <summary>The empty ad component the lobby makes at its start; its start-up does nothing.</summary>
public sealed class AdsEmpty : DontDestroy<AdsEmpty>
{
    public const string TemplatePath = "Prefab/AdsEmpty";

    public static void Create()
    {
        if (INSTANCE != null) return;
        var go = Util.LoadResource(TemplatePath, null, true);
        if (go == null) go = new GameObject(nameof(AdsEmpty)).AddComponent<AdsEmpty>().GameObject;
        go.Name = nameof(AdsEmpty);
        _ = INSTANCE;
    }

    public void Init() { }
}
