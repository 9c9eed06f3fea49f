namespace Tarvex;

// stub until E's work lands
public class UIBackupButton : Singleton<UIBackupButton>
{
    public string Img = "";
    public int CurValue;

    public void SetImg(string img) => Img = img;

    public static void AddCount(int count) { }

    public static void AddValue(int value)
    {
        var b = INSTANCE;
        if (b != null) b.CurValue = Math.Clamp(b.CurValue + value, 0, 100);
    }
}
