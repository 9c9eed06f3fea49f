namespace Tarvex;

/// <summary>Base of the per-scene managers and scene mains: found on first access in the current scene.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static readonly RuntimeLocal<T?> instance = new();

    public static T? INSTANCE
    {
        get
        {
            var i = instance.Value;
            if (i is not null && i.IsAlive()) return i;
            var found = FindObjectOfType<T>();
            instance.Value = found;
            return found == null ? null : found;
        }
    }

    /// <summary>
    /// The live manager of the scene, or a new one made from the template at <paramref name="templatePath"/>
    /// and named <paramref name="name"/>; without a template a bare object when <paramref name="bareWithoutTemplate"/>.
    /// </summary>
    protected static T? FindOrCreate(string templatePath, string name, bool bareWithoutTemplate)
        => ManagerTemplate.FindOrCreate(static () => INSTANCE, templatePath, name, bareWithoutTemplate);
}
