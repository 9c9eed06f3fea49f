namespace Tarvex;

// stub until E's work lands
public class UIBackupButton : Behaviour
{
    public static void AddCount(int count) { }
}
