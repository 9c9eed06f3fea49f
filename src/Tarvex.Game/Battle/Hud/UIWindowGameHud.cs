namespace Tarvex;

// stub until E's work lands
/// <summary>The battle's top bar.</summary>
public class UIWindowGameHud : UIWindow
{
    public void UpdateBossHP() { }
}
