namespace Tarvex;

// stub until E's work lands
public class UIBackupButton : Singleton<UIBackupButton>
{
    public int Count { get; set; }
    public int CurValue { get; set; }
    public bool Faded { get; set; }
}
