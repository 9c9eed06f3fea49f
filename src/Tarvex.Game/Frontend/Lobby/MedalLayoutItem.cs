using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>One medal card of the medals window: name, picture, stars, condition, rewards, benefits and the reward button.</summary>
public partial class MedalLayoutItem : LayoutItem
{
    public enum eMedalStatus
    {
        Normal = 0,
        Reward = 1,
        Done = 2,
    }

    public const string StarYellow = LobbyMedalNodes.StarYellow;
    public const string StarGray = LobbyMedalNodes.StarGray;

    /// <summary>Where the benefit text sits: over the reward button while it shows, else lower down.</summary>
    public const float BenefitsRewardY = -90f;
    public const float BenefitsY = -134f;

    /// <summary>The flash: up over 0.1 s, down over 0.1 s; the message follows after 0.2 s.</summary>
    public const float BlinkTime = 0.1f;
    public const float RewardActionWait = 0.2f;

    public UISprite? BG;
    public UISprite? Blink;
    public new UILabel? Name;
    public UISprite? Img;
    public UIWidget[] Stars = [];
    public UISprite[] StarImgs = [];
    public UIWidget? Normal;
    public UILabel? Condition;
    public UILabel? Reward;
    public UIWidget? Complete;
    public UILabel? Desc;
    public UILabel? Benefits;
    public UIButton? RewardBtn;
    public UILabel? RewardBtnLabel;
    public eMedalStatus CurStatus;

    // the medal this card shows; none while it stays as its template
    [NonSerializedCopy] private MedalInfo? _info;
    [NonSerializedCopy] private bool _wired;

    /// <summary>The medal the card shows, or none.</summary>
    public MedalInfo? Info => _info;

    public override void Init(Transform parent, int index)
    {
        base.Init(parent, index);
        Wire();
        SetInfo(UIWindowLobbyMedal.GetInfo(index));
    }

    // button handlers are not copied with the template, so each card wires its own once
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (RewardBtn != null) RewardBtn.OnClick += OnReward;
    }

    public void UpdateInfo() => SetInfo(UIWindowLobbyMedal.GetInfo(Index));

    public void UpdateStatus(MedalInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (!MEDALINFO.IsGetMedal(info.MedalType, info.CharStringIndex)) CurStatus = eMedalStatus.Normal;
        else if (USER.Record.MedalRewardDone.Contains(info.Index)) CurStatus = eMedalStatus.Done;
        else CurStatus = eMedalStatus.Reward;
    }

    /// <summary>Shows the first <paramref name="count"/> star slots, centred 40 apart, yellow for a gained medal.</summary>
    public void UpdateStar(int count, bool isGet)
    {
        for (int i = 0; i < Stars.Length; i++)
        {
            var slot = Stars[i];
            if (slot == null) continue;
            bool shown = i < count;
            Util.SetActive(slot, shown);
            if (!shown) continue;
            var p = slot.Transform.LocalPosition;
            slot.Transform.LocalPosition = new Vector3(20f - 20f * count + 40f * i, p.Y, p.Z);
            if (i < StarImgs.Length && StarImgs[i] != null) StarImgs[i].SpriteName = isGet ? StarYellow : StarGray;
        }
    }

    /// <summary>Pays the money reward of the medal on show, once for the life of the record.</summary>
    public void OnReward()
    {
        var info = _info;
        if (info is null) return;
        if (!MEDALINFO.IsGetMedal(info.MedalType, info.CharStringIndex)) return;
        var done = USER.DATA.MedalRewardDone;
        if (done.Contains(info.Index)) return;
        USER.AddBay(info.RewardBay, true, false);
        done.Add(info.Index);
        USER.SAVE();
        // gone at once, so a second press within the flash finds nothing to press
        Util.SetActive(RewardBtn, false);
        StartCoroutine(_RewardAction(info.RewardBay));
    }

    public IEnumerator _RewardAction(long bay)
    {
        var blink = Blink;
        if (blink != null)
        {
            Util.SetActive(blink, true);
            Util.PlayTweenAlpha(blink, 0f, 1f, BlinkTime, 0f, () => Util.PlayTweenAlpha(blink, 1f, 0f, BlinkTime, 0f, null));
        }
        yield return new WaitForSeconds(RewardActionWait);
        Util.SetActive(Blink, false);
        Util.SetActive(RewardBtn, false);
        SetBenefitsY(BenefitsY);
        MESSAGE.Show(eMessageType.OK, STRING.Format(STRING.GET("text_msg_reward_result", "{0}"), BayText(bay)), null);
    }

    private void SetBenefitsY(float y)
    {
        if (Benefits == null) return;
        var p = Benefits.Transform.LocalPosition;
        Benefits.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    private static string BayText(long bay) => Util.GetBayString(bay, USER.Record.LanguageType, AmountColor);

    /// <summary>The orange the reward lines show money in.</summary>
    private static readonly Color AmountColor = Color.FromBytes(255, 120, 0, 255);
}
