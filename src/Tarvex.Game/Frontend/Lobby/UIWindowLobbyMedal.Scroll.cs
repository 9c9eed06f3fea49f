namespace Tarvex;

public partial class UIWindowLobbyMedal
{
    /// <summary>How far the list scrolls: the rows' width less the clipped view, never below 0.</summary>
    public float ScrollViewLength
    {
        get
        {
            var grid = Grid;
            var sv = ScrollView;
            if (grid == null || sv == null) return 0f;
            return MathF.Max(0f, grid.CellWidth * MedalInfoList.Count - sv.Panel.BaseClipRegion.Z - 3f);
        }
    }

    public override void OnGridReposition()
    {
        base.OnGridReposition();
        string id = NotificationHero;
        if (string.IsNullOrEmpty(id)) return;
        // asked for once: whatever comes of it, the request is spent
        NotificationHero = "";
        var sv = ScrollView;
        int position = MedalInfoList.FindIndex(m => m.CharStringIndex == id);
        if (position < 0 || sv == null) return;
        sv.SetDragAmount(ScrollRatio(position), 0f, false);
    }

    /// <summary>
    /// The drag amount that brings the row at <paramref name="position"/> of the current list to the left
    /// edge: by its place in the list shown (not the medal's key), and within 0 … 1 so the last rows
    /// rest at the list's end instead of past it.
    /// </summary>
    public float ScrollRatio(int position)
    {
        float length = ScrollViewLength;
        var grid = Grid;
        if (length <= 0f || grid == null) return 0f;
        decimal target = position > 0 ? (decimal)grid.CellWidth * position - 3m : 0m;
        return Math.Clamp((float)(target / (decimal)length), 0f, 1f);
    }
}
