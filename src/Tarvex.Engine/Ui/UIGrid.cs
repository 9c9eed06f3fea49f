using System.Numerics;

namespace Tarvex.Engine.Ui;

/// <summary>
/// Places its active children on a grid of cells from its origin: child i of a horizontal grid at
/// x = cell width × (i mod per line), y = −cell height × (i div per line); a vertical grid the other
/// way round. Repositions at Start, on <see cref="Reposition"/>, and on the next update after
/// <see cref="RepositionNow"/> is set; <see cref="OnReposition"/> follows every reposition.
/// </summary>
public sealed class UIGrid : Behaviour
{
    public UIGridArrangement Arrangement = UIGridArrangement.Horizontal;
    public UIGridSorting Sorting = UIGridSorting.None;
    public float CellWidth = 200f;
    public float CellHeight = 200f;
    /// <summary>Cells per line before starting the next (0: one line).</summary>
    public int MaxPerLine;
    /// <summary>Leave inactive children out.</summary>
    public bool HideInactive = true;
    /// <summary>Set to reposition on the next update.</summary>
    public bool RepositionNow;

    /// <summary>Raised after each reposition.</summary>
    [field: NonSerializedCopy] public event Action? OnReposition;

    /// <summary>The children the grid places, in order.</summary>
    public List<Transform> GetChildList()
    {
        var list = new List<Transform>();
        foreach (var c in Transform.Children)
            if (!HideInactive || c.GameObject.ActiveSelf) list.Add(c);
        if (Sorting == UIGridSorting.Alphabetic) list.Sort((a, b) => string.CompareOrdinal(a.GameObject.Name, b.GameObject.Name));
        return list;
    }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        var list = GetChildList();
        for (int i = 0; i < list.Count; i++)
        {
            int along = MaxPerLine > 0 ? i % MaxPerLine : i;
            int line = MaxPerLine > 0 ? i / MaxPerLine : 0;
            var t = list[i];
            float z = t.LocalPosition.Z;
            t.LocalPosition = Arrangement == UIGridArrangement.Horizontal
                ? new Vector3(CellWidth * along, -CellHeight * line, z)
                : new Vector3(CellWidth * line, -CellHeight * along, z);
        }
        try { OnReposition?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    protected internal override void Start() => Reposition();

    protected internal override void Update()
    {
        if (RepositionNow) Reposition();
    }
}
