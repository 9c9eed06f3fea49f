namespace Tarvex;

// stub until E's work lands
public class UIBackupButton : Behaviour
{
    public string Img = "";

    public void SetImg(string img) => Img = img;

    public static void AddCount(int count) { }
}
