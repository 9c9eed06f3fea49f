namespace Tarvex;

/// <summary>Stands in for the ally indicator until it exists: shown at battle start, it marks nobody.</summary>
public class UIWindowGameSpawn : UIWindow
{
    public void AddAlly(Char c) { }
}
