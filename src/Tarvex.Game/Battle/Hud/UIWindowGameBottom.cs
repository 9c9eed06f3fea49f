namespace Tarvex;

// stub until E's work lands
public class UIWindowGameBottom : UIWindow
{
    private static readonly RuntimeLocal<bool> s_isUpdate = new();

    public static bool IsUpdate { get => s_isUpdate.Value; set => s_isUpdate.Value = value; }

    public float ShootFillAmount { get; set; }

    public void UpdateShield() { }

    public static void EnableControl(bool enable) { }
}
