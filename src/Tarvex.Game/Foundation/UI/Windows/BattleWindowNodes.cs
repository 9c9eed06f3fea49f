namespace Tarvex;

// stub until E's work lands
public static class BattleWindowNodes
{
    public const string TouchBox = "TouchBox";
    public const string ResultRestart = "WidgetResult/BtnRestart";
}
