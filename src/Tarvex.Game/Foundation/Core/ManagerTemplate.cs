namespace Tarvex;

/// <summary>How a manager comes into being: from its registered template, or as a bare object when that is enough.</summary>
internal static class ManagerTemplate
{
    /// <summary>The manager <paramref name="find"/> answers, made with <see cref="Make{T}"/> first when there is none.</summary>
    public static T? FindOrCreate<T>(Func<T?> find, string templatePath, string name, bool bareWithoutTemplate) where T : Component
    {
        var live = find();
        if (live != null) return live;
        if (Make<T>(templatePath, name, bareWithoutTemplate) == null) return null;
        var made = find();
        if (made == null) Debug.LogError($"{typeof(T).Name} could not be created.");
        return made;
    }

    /// <summary>
    /// A new active object from the template at <paramref name="templatePath"/>, named <paramref name="name"/>.
    /// Without a registered template a bare object carrying only <typeparamref name="T"/> stands in when
    /// <paramref name="bareWithoutTemplate"/>; otherwise none, with a warning.
    /// </summary>
    public static GameObject? Make<T>(string templatePath, string name, bool bareWithoutTemplate) where T : Component
    {
        var go = Util.LoadResource(templatePath, null, true);
        if (go == null)
        {
            if (!bareWithoutTemplate)
            {
                Debug.LogWarning($"{typeof(T).Name} template '{templatePath}' not found.");
                return null;
            }
            go = new GameObject(name);
            go.AddComponent(typeof(T));
        }
        go.Name = name;
        return go;
    }
}
