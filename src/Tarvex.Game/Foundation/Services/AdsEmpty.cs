namespace Tarvex;

/// <summary>The empty ad component the lobby makes at its start; its start-up does nothing.</summary>
public sealed class AdsEmpty : DontDestroy<AdsEmpty>
{
    public const string TemplatePath = "Prefab/AdsEmpty";

    public static void Create()
    {
        FindOrCreate(TemplatePath, nameof(AdsEmpty), true);
    }

    public void Init() { }
}
