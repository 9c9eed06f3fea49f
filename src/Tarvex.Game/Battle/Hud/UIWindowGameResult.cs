namespace Tarvex;

// stub until E's work lands
public class UIWindowGameResult : UIWindow
{
    public eGameResultType CurResultType { get; set; }
}
