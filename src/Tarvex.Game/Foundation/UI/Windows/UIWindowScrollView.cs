using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>Base of the list windows: a scroll view with a grid that it fills with rows made from a row template.</summary>
public class UIWindowScrollView : UIWindow
{
    private UIScrollView? mScrollView;
    private UIGrid? mGrid;
    private UISpringPanel? mSpring;
    private bool mGridHooked;
    private UIScrollView? mHookedScrollView;

    /// <summary>The row template.</summary>
    public LayoutItem? Prefab_LayoutItem;

    /// <summary>The rows made by the last <see cref="Setting"/>, in index order.</summary>
    [NonSerializedCopy] public List<LayoutItem> LayoutItemList = new();

    public UIScrollView? ScrollView
    {
        get
        {
            if (mScrollView == null) mScrollView = GetComponentInChildren<UIScrollView>(true);
            return mScrollView;
        }
    }

    public UIGrid? Grid
    {
        get
        {
            if (mGrid == null)
            {
                mGrid = GetComponentInChildren<UIGrid>(true);
                if (mGrid != null && !mGridHooked)
                {
                    mGridHooked = true;
                    mGrid.OnReposition += OnGridReposition;
                }
            }
            return mGrid;
        }
    }

    /// <summary>The spring panel on the scroll view's object, added with strength 8 when missing.</summary>
    public UISpringPanel? Spring
    {
        get
        {
            if (mSpring != null) return mSpring;
            var sv = ScrollView;
            if (sv == null) return null;
            mSpring = sv.GetComponent<UISpringPanel>();
            if (mSpring == null)
            {
                mSpring = sv.GameObject.AddComponent<UISpringPanel>();
                mSpring.Strength = 8f;
                mSpring.Target = sv.Transform.LocalPosition;
                mSpring.Enabled = false;
            }
            return mSpring;
        }
    }

    protected override void OnEnable()
    {
        var sv = ScrollView;
        if (sv == null) return;
        sv.OnDragStarted += OnDragStarted;
        sv.OnDragFinished += OnDragFinished;
        sv.OnMomentumMove += OnMomentumMove;
        sv.OnStoppedMoving += OnStoppedMoving;
        mHookedScrollView = sv;
    }

    protected override void OnDisable()
    {
        var sv = mHookedScrollView;
        mHookedScrollView = null;
        if (sv is null) return;
        sv.OnDragStarted -= OnDragStarted;
        sv.OnDragFinished -= OnDragFinished;
        sv.OnMomentumMove -= OnMomentumMove;
        sv.OnStoppedMoving -= OnStoppedMoving;
    }

    public virtual void OnDragStarted() { }

    public virtual void OnDragFinished() { }

    public virtual void OnMomentumMove() { }

    public virtual void OnStoppedMoving() { }

    /// <summary>Replaces the rows by <paramref name="Count"/> new ones with indexes 0 to Count − 1.</summary>
    public virtual void Setting(int Count)
    {
        foreach (var row in LayoutItemList)
        {
            if (row == null) continue;
            // taken off the grid now: destruction waits for the frame's end, and the grid must not
            // count the old rows when it repositions before then
            row.GameObject.SetActive(false);
            row.Transform.SetParent(null, false);
            Destroy(row.GameObject);
        }
        LayoutItemList.Clear();

        var grid = Grid;
        for (int i = 0; i < Count; i++)
        {
            var row = AddItem(i);
            if (row == null || grid == null) continue;
            var t = row.Transform;
            var p = t.LocalPosition;
            t.LocalPosition = grid.Arrangement switch
            {
                UIGridArrangement.Horizontal => new Vector3(grid.CellWidth * i, p.Y, p.Z),
                UIGridArrangement.Vertical => new Vector3(p.X, -grid.CellHeight * i, p.Z),
                _ => p,
            };
        }

        var sv = ScrollView;
        if (sv != null) sv.ResetPosition();
        if (grid != null) grid.RepositionNow = true;
    }

    /// <summary>Makes one row from the template under the grid and appends it.</summary>
    public LayoutItem? AddItem(int index)
    {
        if (Prefab_LayoutItem == null) return null;
        var go = Instantiate(Prefab_LayoutItem.GameObject, null, true);
        var row = go.GetComponent<LayoutItem>();
        if (row == null)
        {
            Destroy(go);
            return null;
        }
        var grid = Grid;
        row.Init(grid == null ? Transform : grid.Transform, index);
        LayoutItemList.Add(row);
        return row;
    }

    public virtual void OnGridReposition() { }
}
