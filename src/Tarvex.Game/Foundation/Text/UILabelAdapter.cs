namespace Tarvex;

/// <summary>The UI toolkit's label seen as an <see cref="IUILabel"/>.</summary>
public sealed class UILabelAdapter(Tarvex.Engine.Ui.UILabel label) : IUILabel
{
    public Tarvex.Engine.Ui.UILabel Label { get; } = label;

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public int FontSize => Label.FontSize;

    public void ProcessText() => Label.ProcessText();

    /// <summary>The toolkit's label on an object, else any other <see cref="IUILabel"/> there.</summary>
    public static IUILabel? Find(GameObject go)
    {
        var l = go.GetComponent<Tarvex.Engine.Ui.UILabel>();
        if (l != null) return new UILabelAdapter(l);
        return go.GetComponent<IUILabel>();
    }
}
