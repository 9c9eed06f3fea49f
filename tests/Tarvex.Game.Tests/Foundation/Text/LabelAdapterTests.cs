/*
 * Checks that UIString works with the toolkit's real UILabel: on being shown it looks up its key
 * in the text table, puts the text through the display replacement and writes it to the label.
 */
using Tarvex.Engine;
using Tarvex.Engine.Ui;
using Tarvex.Game.Tests.Foundation.UI;

namespace Tarvex.Game.Tests.Foundation.Text;

public sealed class LabelAdapterTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void UIString_writes_its_text_into_the_toolkit_label()
    {
        _ui.Host.Table("TextData", "Index|Kor|Eng\ntext_hi|안녕|Hello\ntext_hp|생명력|HP");
        DataManager.Create();
        // Made inactive, so that the key is set before UIString first runs.
        var go = new GameObject("s", false);
        var label = go.AddComponent<UILabel>();
        go.AddComponent<UIString>().key = "text_hp";
        go.SetActive(true);
        // the Korean text passes the display replacement
        Assert.Equal("vitality", label.Text);

        var s = go.GetComponent<UIString>()!;
        s.key = "text_hi";
        // A new key alone changes nothing on screen; UpdateText looks it up.
        s.UpdateText();
        Assert.Equal("안녕", label.Text);
        Assert.Equal(label.FontSize, s.Label!.FontSize);
    }
}
