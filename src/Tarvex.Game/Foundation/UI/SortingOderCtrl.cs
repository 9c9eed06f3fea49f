using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// Gives its object and everything below it a draw order: the renderers' sorting order, or the
/// widget or panel depths renumbered from that value.
/// </summary>
public class SortingOderCtrl : Behaviour
{
    public int SortingOrder;
    public eSortingOderType SortingOrderType;

    protected override void Awake() => SetValue(SortingOrder);

    public void SetValue(int value)
    {
        SortingOrder = value;
        switch (SortingOrderType)
        {
            case eSortingOderType.MeshRenderer:
                Util.SetSortingOrder(GameObject, value);
                break;
            case eSortingOderType.Widget:
            {
                int counter = value;
                var w = GetComponent<UIWidget>();
                if (w != null) { w.Depth = value; counter = value + 1; }
                Util.SetChildSortingOrder(Transform, ref counter);
                break;
            }
            case eSortingOderType.Panel:
            {
                int counter = value;
                var p = GetComponent<UIPanel>();
                if (p != null) { p.Depth = value; counter = value + 1; }
                Util.SetChildSortingOrder(Transform, ref counter);
                break;
            }
        }
    }

    /// <summary>Applies the kept value again, after widgets were added below.</summary>
    public void ReSorting() => SetValue(SortingOrder);

    public void UpdateSortingOrder(bool update) { }
}
