/*
 * Keeps one shared pool root: Create reuses the live instance, or loads the pool resource and
 * falls back to a bare object carrying this component, then runs Init on it.
 */
namespace Tarvex;

/// <summary>Holds the effect pool's root object, made at battle and lobby start.</summary>
public sealed class EffectPoolRoot : Behaviour
{
    public const string ObjectName = "EffectPool";

    private static readonly RuntimeLocal<EffectPoolRoot?> s_instance = new();

    public static EffectPoolRoot? INSTANCE { get => s_instance.Value; set => s_instance.Value = value; }

    public static void Create()
    {
        var live = INSTANCE;
        if (live is null || !live.IsAlive())
        {
            var go = Util.LoadResource(EffectPaths.EffectPool, null, true);
            if (go == null)
            {
                go = new GameObject(ObjectName);
                go.AddComponent<EffectPoolRoot>();
            }
            // Both routes end with the same object name. A loaded object without this component
            // leaves INSTANCE null, and Init is then skipped.
            go.Name = ObjectName;
            INSTANCE = go.GetComponent<EffectPoolRoot>();
        }
        var root = INSTANCE;
        if (root is not null && root.IsAlive()) root.Init();
    }

    public void Init() { }
}
