namespace Tarvex;

// stub until E's work lands
public class UIWindowGameResult : UIWindow
{
    public void ShowWindow(eGameResultType type, bool isFirstClear) { }
}
