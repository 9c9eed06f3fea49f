namespace Tarvex;

/// <summary>A cross-promotion picture that is never filled: it hides itself when first enabled.</summary>
public sealed class GifPlayer : Behaviour
{
    private bool _hidden;

    protected override void OnEnable()
    {
        if (_hidden) return;
        _hidden = true;
        var image = GetComponent<Tarvex.Engine.Ui.UIWidget>();
        if (image != null) image.Enabled = false;
        GameObject.SetActive(false);
    }

    public void OnClick() { }

    protected override void FixedUpdate() { }
}
