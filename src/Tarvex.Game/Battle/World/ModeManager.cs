namespace Tarvex;

/// <summary>The persistent list of game-mode objects; the hunt's stage row lives with its mode for the whole run.</summary>
public sealed class ModeManager : DontDestroy<ModeManager>
{
    public const string TemplatePath = "Prefab/ModeManager";

    [NonSerializedCopy] public List<BaseMode> ModeList = new();

    /// <summary>The run's mode manager, made bare the first time.</summary>
    public static ModeManager? Create() => FindOrCreate(TemplatePath, nameof(ModeManager), true);

    /// <summary>The hunt's stage row, made once per run; none without the stage table's row.</summary>
    public static StageInfo? HuntStage
    {
        get
        {
            var manager = Create();
            if (manager == null) return null;
            var hunt = manager.GetMode<HuntMode>();
            return hunt == null ? null : hunt.Stage;
        }
    }

    // the lobby's hunt confirmation counts on one hunt mode being there
    protected override void OnAwake()
    {
        if (GetMode<HuntMode>() == null) ModeList.Add(GameObject.AddComponent<HuntMode>());
    }

    /// <summary>The first mode whose class is exactly <typeparamref name="T"/> (a subclass does not count); none without one.</summary>
    public T? GetMode<T>() where T : BaseMode
    {
        foreach (var mode in ModeList)
            if (mode != null && mode.GetType() == typeof(T)) return (T)mode;
        return null;
    }
}
