using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>A text with one or two buttons and a result callback that reports OK or Cancel exactly once.</summary>
public class UIWindowMessage : UIWindow
{
    public delegate void MsgCallBackDelegate(eMessageResultType result);

    public const string KeyOK = "text_ui_msg_btn_ok";
    public const string KeyCancel = "text_ui_msg_btn_cancel";
    public const string KeyReview = "text_ui_msg_btn_review";
    public const string KeyReviewNext = "text_ui_msg_btn_review_next";
    public const string KeyUpdate = "text_ui_msg_btn_update";

    /// <summary>Korean texts of the messages that are shown in English.</summary>
    public static readonly DisplayReplacement TextTable = new(
    [
        ("금액이 부족합니다.", "The amount is not enough"),
        ("영웅이 합류하였습니다.\n\n[f5b24a]다일 중사[-]\n\n[f5b24a]<영웅>[-]에서 확인하세요.",
            "Heroes join.\n\n[f5b24a]please confirm in Sergeant[-]\n\n[f5b24a]<Chinese Korean Dictionary of Heroes>[-]Please confirm."),
        ("영웅이 언락되었습니다.\n\n[f5b24a]다일 중사[-]\n\n[f5b24a]<전략>[-]에서 확인하세요.",
            "Hero fall.\n\n[f5b24a]Sergeant duori[-]\n\n[f5b24a]<Strategy>[-]Please confirm."),
        ("영웅이 언락되었습니다.\n\n[f5b24a]바기라 소위[-]\n\n[f5b24a]<전략>[-]에서 확인하세요.",
            "Hero fall.\n\n[f5b24a]Lieutenant bakira[-]\n\n[f5b24a] < Strategy >[-]Please confirm."),
        ("영웅이 언락되었습니다.\n\n[f5b24a]콩 중위[-]\n\n[f5b24a]<전략>[-]에서 확인하세요.",
            "Hero fall.\n\n[f5b24a]Lieutenant Dou[-]\n\n[f5b24a]<Strategy>[-]Please confirm."),
        ("전차가 언락되었습니다.\n\n[f5b24a]M1126\nM1A1\nM1A2[-]\n\n[f5b24a]<전략>[-]에서 확인하세요.",
            "The tram dropped.\n\n[f5b24a]M1126\nM1A1\nM1A2[-]\n\n[f5b24a]<Strategy>[-]Please confirm."),
        ("공격헬기가 언락되었습니다.\n\n[f5b24a]500MD\nUH-60\nAH-64D[-]\n\n[f5b24a]<전략>[-]에서 확인하세요.",
            "The attack helicopter was shot down.\n\n[f5b24a]500MD\nUH-60\nAH-64D[-]\n\n[f5b24a]<Strategy>[-]Please confirm."),
    ]);

    /// <summary>Korean button captions that are shown in English.</summary>
    public static readonly DisplayReplacement CaptionTable = new([("확인", "Confirm"), ("취소", "Cancel")]);

    public UILabel? Text;
    public UIButton? OKBtn;
    public UIButton? CancelBtn;
    public UIButton? OKBtn2;
    public UIButton? CancelBtn2;

    /// <summary>The pending result callback.</summary>
    [NonSerializedCopy] public MsgCallBackDelegate? MsgCallback;

    private bool _wired;

    public override void Init()
    {
        base.Init();
        // button handlers are not copied with the template, so each window wires its own once
        if (_wired) return;
        _wired = true;
        Wire(OKBtn, OnOK);
        Wire(OKBtn2, OnOK);
        Wire(CancelBtn, OnCancel);
        Wire(CancelBtn2, OnCancel);
    }

    private static void Wire(UIButton? btn, Action handler)
    {
        if (btn != null) btn.OnClick += handler;
    }

    public void ShowMsg(eMessageType type, string msg, MsgCallBackDelegate? msgCallBack)
    {
        if (Text != null) Text.Text = TextTable.InEnglishGame(msg);
        // a callback still pending from an earlier message is dropped uncalled
        MsgCallback = msgCallBack;
        Util.SetActive(OKBtn, false);
        Util.SetActive(CancelBtn, false);
        Util.SetActive(OKBtn2, false);
        Util.SetActive(CancelBtn2, false);
        switch (type)
        {
            case eMessageType.OKCancel:
                EnableBtn(OKBtn2, STRING.GET(KeyOK, "{0}"));
                EnableBtn(CancelBtn2, STRING.GET(KeyCancel, "{0}"));
                break;
            case eMessageType.OK:
                EnableBtn(OKBtn, STRING.GET(KeyOK, "{0}"));
                break;
            case eMessageType.Cancel:
                EnableBtn(CancelBtn, STRING.GET(KeyCancel, "{0}"));
                break;
            case eMessageType.Review:
                EnableBtn(OKBtn2, STRING.GET(KeyReview, "{0}"));
                EnableBtn(CancelBtn2, STRING.GET(KeyReviewNext, "{0}"));
                break;
            case eMessageType.VersionUpdate:
                EnableBtn(OKBtn2, STRING.GET(KeyUpdate, "{0}"));
                EnableBtn(CancelBtn2, STRING.GET(KeyCancel, "{0}"));
                break;
        }
        Show();
    }

    /// <summary>Shows a button with a caption (when it has a caption label).</summary>
    public void EnableBtn(UIButton? btn, string text)
    {
        if (btn == null) return;
        Util.SetActive(btn, true);
        var label = btn.GetComponentInChildren<UILabel>(true);
        if (label != null) label.Text = CaptionTable.InEnglishGame(text);
    }

    public void OnOK()
    {
        // taken first and called last: a callback that shows a new message must find its window
        // open and its own callback in place, not closed by this click
        var callback = MsgCallback;
        MsgCallback = null;
        Close();
        callback?.Invoke(eMessageResultType.OK);
    }

    public void OnCancel() => Close();

    protected override void OnClose()
    {
        var callback = MsgCallback;
        MsgCallback = null;
        base.OnClose();
        callback?.Invoke(eMessageResultType.Cancel);
    }
}
