namespace Tarvex;

/// <summary>Stands in for the card belt until it exists: an empty bar with the belt's switch.</summary>
public class UIWindowGameSkill : UIWindow
{
    private static readonly RuntimeLocal<bool> s_isUpdate = new();

    public static bool IsUpdate { get => s_isUpdate.Value; set => s_isUpdate.Value = value; }

    public static void EnableControl(bool enable) { }
}
