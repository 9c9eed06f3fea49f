/*
 * Tests the message box that MESSAGE.Show opens: which buttons and captions it shows, how its text
 * is translated, and how it reports its result to a callback. The tests show a message, close it
 * by a simulated click, the back key or the window manager, and compare the collected results. All
 * messages share one UIWindowMessage, so several tests check that nothing carries over from one
 * message to the next. The host is given a small text table for the button captions.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Engine.Ui;

namespace Tarvex.Game.Tests.Foundation.UI.Windows;

public sealed class MessageWindowTests : IDisposable
{
    /// <summary>
    /// Rows hold a key, the Korean and the English text; WindowHost adds the header line and
    /// encrypts the table. There is no row for text_ui_msg_btn_review_next, so the Review case
    /// below expects the bare key as the caption.
    /// </summary>
    private const string Texts =
        "text_ui_msg_btn_ok|확인|OK\n" +
        "text_ui_msg_btn_cancel|취소|Cancel\n" +
        "text_ui_msg_btn_review|평가하기|Review\n" +
        "text_ui_msg_btn_update|업데이트|Update";

    private readonly WindowHost _w = new(Texts);
    /// <summary>
    /// Collects results in a list, so that a missing report and a repeated one both show up.
    /// </summary>
    private readonly List<eMessageResultType> _results = new();

    public void Dispose() => _w.Dispose();

    private UIWindowMessage Message => _w.Window<UIWindowMessage>();

    /// <summary>
    /// The ways in which a message can be closed. All except the OK button must count as Cancel.
    /// </summary>
    public enum CloseWay { OKButton, CancelButton, BackKey, CloseWindow }

    [Theory]
    [InlineData(CloseWay.OKButton, eMessageResultType.OK)]
    [InlineData(CloseWay.CancelButton, eMessageResultType.Cancel)]
    [InlineData(CloseWay.BackKey, eMessageResultType.Cancel)]
    [InlineData(CloseWay.CloseWindow, eMessageResultType.Cancel)]
    public void A_message_reports_its_result_exactly_once(CloseWay way, eMessageResultType expected)
    {
        MESSAGE.Show(eMessageType.OKCancel, "저장할까요?", _results.Add);
        _w.Host.Step();
        var ok = Message.OKBtn2!;
        switch (way)
        {
            case CloseWay.OKButton: _w.Host.Click(ok); break;
            case CloseWay.CancelButton: _w.Host.Click(Message.CancelBtn2!); break;
            // The message does not read the key itself in this setup: BackKeyCloser in the test
            // scene closes whichever popup is on top.
            case CloseWay.BackKey: _w.Host.PressKey(Key.Escape); break;
            default: _w.Manager.CloseWindow<UIWindowMessage>(); break;
        }
        Assert.False(MESSAGE.IsShow);
        // whatever else closes it afterwards reports nothing more
        Message.Close();
        _w.Host.PressKey(Key.Escape);
        Assert.Equal([expected], _results);
        Assert.Null(UIWindow.TopWindow);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_callback_that_shows_a_new_message_leaves_that_message_open(bool byOK)
    {
        var second = new List<eMessageResultType>();
        MESSAGE.Show(eMessageType.OKCancel, "첫 번째", r =>
        {
            _results.Add(r);
            // The callback runs while the first message is closing, and the new message uses the
            // same window. The rest of that closing must not hide the new message, drop it from
            // the popup chain or use up its callback.
            MESSAGE.Show(eMessageType.OK, "두 번째", second.Add);
        });
        _w.Host.Step();
        _w.Host.Click(byOK ? Message.OKBtn2! : Message.CancelBtn2!);

        Assert.Equal([byOK ? eMessageResultType.OK : eMessageResultType.Cancel], _results);
        Assert.True(MESSAGE.IsShow);
        Assert.Equal("두 번째", Message.Text!.Text);
        Assert.Same(Message, UIWindow.TopWindow);
        Assert.Empty(second);

        // The second message still works normally: its own callback gets one result, and the first
        // one is not called again.
        _w.Host.Click(Message.OKBtn!);
        Assert.Equal([eMessageResultType.OK], second);
        Assert.False(MESSAGE.IsShow);
        Assert.Single(_results);
    }

    [Fact]
    public void A_second_message_drops_the_first_callback_uncalled_and_one_without_callback_reports_nothing()
    {
        MESSAGE.Show(eMessageType.OKCancel, "first", _results.Add);
        // Replacing a message discards its callback without a Cancel report, so the click below
        // reaches a message that has no callback.
        MESSAGE.Show(eMessageType.OK, "second", null);
        _w.Host.Step();
        _w.Host.Click(Message.OKBtn!);
        Assert.Empty(_results);
        Assert.False(MESSAGE.IsShow);
        // shown twice in a row, closing it leaves no popup on top
        Assert.Null(UIWindow.TopWindow);
    }

    [Theory]
    [InlineData(eMessageType.OKCancel, "OKBtn2=확인 CancelBtn2=취소")]
    [InlineData(eMessageType.OK, "OKBtn=확인")]
    [InlineData(eMessageType.Cancel, "CancelBtn=취소")]
    [InlineData(eMessageType.Review, "OKBtn2=평가하기 CancelBtn2=text_ui_msg_btn_review_next")]
    [InlineData(eMessageType.VersionUpdate, "OKBtn2=업데이트 CancelBtn2=취소")]
    [InlineData((eMessageType)5, "")]
    public void Each_kind_shows_its_buttons_and_captions(eMessageType type, string expected)
    {
        // Showing the two-button kind first means that any button the next kind fails to hide
        // would appear in the result. Kind 5 has no buttons, yet the window still opens.
        MESSAGE.Show(eMessageType.OKCancel, "before", null);
        MESSAGE.Show(type, "text", null);
        var m = Message;
        // Builds a text such as "OKBtn=확인" from the active buttons, so that visibility, object
        // name and caption are compared in one go.
        var shown = new[] { m.OKBtn!, m.CancelBtn!, m.OKBtn2!, m.CancelBtn2! }
            .Where(b => b.GameObject.ActiveSelf)
            .Select(b => b.GameObject.Name + "=" + b.GetComponentInChildren<UILabel>()!.Text);
        Assert.Equal(expected, string.Join(' ', shown));
        Assert.True(m.IsShow());
    }

    [Theory]
    [InlineData("금액이 부족합니다.", "The amount is not enough")]
    [InlineData("전차가 언락되었습니다.\n\n[f5b24a]M1126\nM1A1\nM1A2[-]\n\n[f5b24a]<전략>[-]에서 확인하세요.", "The tram dropped.\n\n[f5b24a]M1126\nM1A1\nM1A2[-]\n\n[f5b24a]<Strategy>[-]Please confirm.")]
    [InlineData("로그아웃 하시겠습니까?", "로그아웃 하시겠습니까?")]
    public void The_text_table_replaces_only_its_rows(string msg, string shown)
    {
        // The language is set before the message is shown. The translations come from a table
        // other than the caption rows above, and a text without a row there is shown unchanged, as
        // the third case expects.
        USER.Record.LanguageType = eLanguageType.ENG;
        MESSAGE.Show(eMessageType.OK, msg, null);
        Assert.Equal(shown, Message.Text!.Text);
    }

    [Fact]
    public void A_korean_game_keeps_its_own_texts_and_captions()
    {
        USER.Record.LanguageType = eLanguageType.KOR;
        MESSAGE.Show(eMessageType.OKCancel, "금액이 부족합니다.", null);
        Assert.Equal("금액이 부족합니다.", Message.Text!.Text);
        // The captions also follow the language, taking the Korean column of the table.
        Assert.Equal("확인", Message.OKBtn2!.GetComponentInChildren<UILabel>()!.Text);
    }
}
