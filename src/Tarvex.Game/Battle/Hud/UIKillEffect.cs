namespace Tarvex;

// stub until E's work lands
public class UIKillEffect : Singleton<UIKillEffect>
{
    public static void Set(int killCount) => _ = killCount;
}
