using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>Base of the rows that list windows create; a tap on the row's hit area clicks it.</summary>
public class LayoutItem : Behaviour, IPointerClick
{
    private UIWidget? myWidget;

    [SerializeField] private int mIndex;

    public UIWidget? MyWidget
    {
        get
        {
            if (myWidget == null) myWidget = GetComponent<UIWidget>();
            return myWidget;
        }
    }

    /// <summary>The row's position in its list.</summary>
    public int Index
    {
        get => mIndex;
        set => mIndex = value;
    }

    /// <summary>Hangs the row under the list and puts its widgets just above the list's depth.</summary>
    public virtual void Init(Transform parent, int index)
    {
        Transform.SetParent(parent, false);
        Transform.LocalScale = Vector3.One;
        int d = Util.GetUIParentDepth(parent);
        var own = MyWidget;
        if (own != null) own.Depth = d + 1;
        foreach (var w in GetComponentsInChildren<UIWidget>(true))
            if (!ReferenceEquals(w, own)) w.Depth += d;
        Index = index;
    }

    public void Click() => OnItemClick();

    public virtual void OnItemClick() { }

    public T? Cast<T>() where T : LayoutItem => this as T;

    void IPointerClick.OnClick() => Click();
}
