namespace Tarvex;

// stub until E's work lands
public class UIBackupButton : Singleton<UIBackupButton>
{
    public int CurValue;

    public static void AddValue(int value)
    {
        var b = INSTANCE;
        if (b != null) b.CurValue = Math.Clamp(b.CurValue + value, 0, 100);
    }
}
