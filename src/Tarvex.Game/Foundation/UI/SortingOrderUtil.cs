namespace Tarvex;

/// <summary>An extra depth that the depth renumbering adds to the widget or panel on this object.</summary>
public class SortingOrderUtil : Behaviour
{
    public int SortingOrderAddValue;
}
