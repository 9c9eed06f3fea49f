namespace Tarvex;

// stub until E's work lands
public class UIWindowGamePause : UIWindow
{
}
