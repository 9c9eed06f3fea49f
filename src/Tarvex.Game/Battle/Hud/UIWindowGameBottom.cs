namespace Tarvex;

// stub until E's work lands
public class UIWindowGameBottom : UIWindow
{
    public float ShootFillAmount { get; set; }
}
