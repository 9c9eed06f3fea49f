using Tarvex.Engine.Ui;

namespace Tarvex.Content.Windows;

/// <summary>
/// A fixed caption of the shop and options windows: the text of its key in the record's language,
/// read each time it is shown, so a language change shows at the next opening.
/// </summary>
public sealed class LobbyCaption : Behaviour
{
    public string Key = "";

    protected override void OnEnable()
    {
        var label = GetComponent<UILabel>();
        if (label != null) label.Text = STRING.GET(Key, "{0}");
    }
}
