using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// One skill card of the belt: it picks its kind when dealt, draws its face for its place in its
/// chain, slides to its slot, blinks when its chain grows and, tapped, plays its whole chain.
/// </summary>
public partial class SkillLayoutItem : LayoutItem
{
    public enum eCardType
    {
        NONE = 0,
        BULLET = 1,
        GRENADE = 2,
        BAMBOO = 3,
        HERO = 4,
        SUPPORT = 5,
        MAX = 6,
    }

    public const string FrameGray = "ui_ingame_item_gray";
    public const string FrameBlue = "ui_ingame_item_blue";
    public const string FrameGreen = "ui_ingame_item_green";
    public const string BulletIcon = "icon_bullet";
    public const string BulletTextKey = "text_item_bullet";

    /// <summary>Where a dealt card waits before it slides in: left of the belt.</summary>
    public static readonly Vector3 StartPos = new(-120f, -3f, 0f);

    /// <summary>Chains of the plain kinds hold this many cards.</summary>
    public const int PlainCardMax = 3;

    public const float BlinkTime = 0.5f;

    /// <summary>Icons this wide or wider are shrunk a little to keep the frame's rim free.</summary>
    public const int WideIcon = 95;
    public const float WideIconScale = 0.95f;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    // the card's captions come in Korean in some tables; these show in English
    private static readonly DisplayReplacement s_captions = new([
        ("UH-60", "UH-60"),
        ("SC-콘스냥", "SC-Consnan"),
        ("HMMWV", "HMMWV"),
        ("M1A1", "M1A1"),
        ("탄약", "ammunition"),
        ("수류탄", "antitank grenade"),
        ("다일 중사", "Sergeant duori"),
        ("SC-달타냥", "SC moon cat"),
        ("F-35", "F-35"),
        ("구급상자", "First aid kit"),
        ("SC-프로냥", "SC professional"),
    ]);

    public UILabel? Label;
    public UISprite? Icon;
    public UISprite? LinkSprite;
    public UISprite? LinkLine;
    public UISprite? Blink;
    public eCardType mCardType;
    [NonSerializedCopy] public SkillLayoutItem? mPreLinkItem;
    [NonSerializedCopy] public SkillLayoutItem? mNextLinkItem;
    [NonSerializedCopy] private UISprite? mSprite;
    public bool mPreLink;
    public bool Destoryed;
    public bool Lock;
    public bool IsChange;
    public int SavedCount;
    [NonSerializedCopy] public SkillLayoutItem? SavedPreItem;
    public int Value;
    [NonSerializedCopy] public Coroutine MoveCoroutine;
    [NonSerializedCopy] private Coroutine _blinking;

    public eCardType CardType => mCardType;

    public SkillLayoutItem? PreLinkItem
    {
        get => mPreLinkItem == null ? null : mPreLinkItem;
        set
        {
            if (ReferenceEquals(mPreLinkItem, value)) return;
            mPreLinkItem = value;
        }
    }

    public SkillLayoutItem? NextLinkItem
    {
        get => mNextLinkItem == null ? null : mNextLinkItem;
        set
        {
            if (ReferenceEquals(mNextLinkItem, value)) return;
            mNextLinkItem = value;
            bool linked = value != null;
            SetLink(linked);
            SetLinkLine(linked);
        }
    }

    /// <summary>The card's frame: the sprite on its own object.</summary>
    public UISprite? Sprite
    {
        get
        {
            if (mSprite == null) mSprite = GetComponent<UISprite>();
            return mSprite == null ? null : mSprite;
        }
    }

    public bool PreLink
    {
        get => mPreLink;
        set => mPreLink = value;
    }

    public bool IsMove => MoveCoroutine.IsRunning;

    public bool IsSupport => mCardType == eCardType.SUPPORT;

    public bool IsHero => mCardType == eCardType.HERO;

    /// <summary>The chain this card is in holds as many cards as its kind allows.</summary>
    public bool IsMax
    {
        get
        {
            int n = GetLinkCount();
            var pd = PlayData.INSTANCE;
            return mCardType switch
            {
                eCardType.SUPPORT => n >= (pd == null ? 1 : pd.SupportCardMax),
                eCardType.HERO => n >= (pd == null ? PlainCardMax : pd.HeroCardMax),
                _ => n >= PlainCardMax,
            };
        }
    }

    public override void Init(Transform parent, int index)
    {
        base.Init(parent, index);
        if (Blink != null)
        {
            // a flash of the card's shape in plain white, on its own material
            Util.SetOnlyColor(Blink, Color.White);
            Blink.GameObject.SetActive(false);
        }
        Transform.LocalPosition = StartPos;
        var forced = UIWindowGameSkill.CurSpawnCardType;
        SetCardType(forced != eCardType.NONE ? forced : GetRandomCard());
    }

    /// <summary>The weighted kind of a new card: support grows with the operation, heroes only with a hero call.</summary>
    public static eCardType GetRandomCard()
    {
        var pd = PlayData.INSTANCE;
        var stage = pd == null ? null : pd.CurStageInfo;
        if (stage is null) return eCardType.SUPPORT;
        int pick = Util.GetRandomIndexByRate(CardWeights(stage.Index, pd!.HeroIndex, pd.GetEventValue(eStageEventType.GoBossHeroUp)));
        // the draw can land exactly on the total: the last kind takes it
        return pick >= (int)eCardType.SUPPORT ? eCardType.SUPPORT : (eCardType)(pick + 1);
    }

    /// <summary>The weights of BULLET, GRENADE, BAMBOO, HERO and SUPPORT; they add up to 100.</summary>
    public static float[] CardWeights(int stageIndex, int heroIndex, int heroEventValue)
    {
        float h = MathF.Max(heroIndex >= 1 ? 1f : 0f, heroEventValue);
        float a = (100f - h) * 0.25f;
        int s = (stageIndex - 1) / 5;
        float plain = a - s * 0.6666667f;
        return [plain, plain, plain, h, a + 2f * s];
    }

    public void SetCardType(eCardType type)
    {
        mCardType = type;
        if (type == eCardType.HERO)
        {
            var pd = PlayData.INSTANCE;
            Value = pd == null ? 0 : pd.HeroIndex;
            if (pd != null && pd.IsPlayEvent(eStageEventType.GoBossHeroUp))
            {
                var heroes = STAGEINFO.GetUnlockHeroIndexs(eModeType.None);
                if (heroes.Count > 0) Value = heroes[Rng.Range(0, heroes.Count)];
            }
        }
        UpdateInfo(Index);
    }

    /// <summary>The caption as the card shows it: in an English game a few table texts in English, the rest as they are.</summary>
    public static string ReplaceCaption(string caption, eLanguageType language) =>
        language == eLanguageType.ENG ? s_captions.Apply(caption) : caption;

    /// <summary>Stores the index and draws the face for the kind and the chain; blinks when the chain grew.</summary>
    public void UpdateInfo(int index)
    {
        Index = index;
        var (frame, caption, icon, outline) = Face();
        var sprite = Sprite;
        if (sprite != null) sprite.SpriteName = frame;
        if (Label != null)
        {
            Label.Text = ReplaceCaption(caption, USER.Record.LanguageType);
            Label.EffectColor = outline;
        }
        if (Icon != null)
        {
            Icon.SpriteName = icon;
            Icon.MakePixelPerfect();
            float k = Icon.Width < WideIcon ? 1f : WideIconScale;
            Icon.Transform.LocalScale = new Vector3(k, k, 1f);
        }
        int n = GetLinkCount();
        var pre = PreLinkItem;
        if (n >= 2 && (n != SavedCount || !ReferenceEquals(pre, SavedPreItem))) PlayBlink();
        SavedCount = n;
        SavedPreItem = pre;
    }

    private (string Frame, string Caption, string Icon, Color Outline) Face()
    {
        switch (mCardType)
        {
            case eCardType.GRENADE:
            case eCardType.BAMBOO:
            {
                var row = WEAPONITEMINFO.GetSkillInfo(mCardType == eCardType.GRENADE ? eWeaponItemType.GRENADE : eWeaponItemType.TRAUMA_KIT);
                return (FrameGray, row is null ? "" : STRING.GET(row.Name, "{0}"), row is null ? "" : row.Icon, StaticColor.SkillLabelColor_Gray);
            }
            case eCardType.HERO:
            {
                var row = CHARINFO.GetInfo(Value, false);
                string caption = row is null ? "" : Util.GetCharName(row.StringIndex, row.SkillName);
                return (FrameBlue, caption, CHARINFO.GetIcon(Value, eSupportType.HERO), StaticColor.SkillLabelColor_Blue);
            }
            case eCardType.SUPPORT:
            {
                var row = CHARINFO.GetInfo(GetSupportUnit(SupportTypeOf(GetLinkCount())));
                if (row is null) return (FrameGreen, mCardType.ToString(), "", StaticColor.SkillLabelColor_Green);
                return (FrameGreen, STRING.GET(row.SkillName, "{0}"), row.Icon, StaticColor.SkillLabelColor_Green);
            }
            default:
                return (FrameGray, STRING.GET(BulletTextKey, "{0}"), BulletIcon, StaticColor.SkillLabelColor_Gray);
        }
    }

    /// <summary>The support a chain of <paramref name="linkCount"/> cards calls; five and more call the air strike.</summary>
    public static eSupportType SupportTypeOf(int linkCount)
        => (eSupportType)Math.Clamp(linkCount - 1, (int)eSupportType.INFANTRY, (int)eSupportType.FIGHTER);

    private void PlayBlink()
    {
        if (Blink == null) return;
        if (_blinking.IsRunning) StopCoroutine(_blinking);
        _blinking = StartCoroutine(_Blink(Blink));
    }

    private static System.Collections.IEnumerator _Blink(UISprite blink)
    {
        blink.GameObject.SetActive(true);
        float t = 0f;
        blink.Alpha = 1f;
        while (t < BlinkTime)
        {
            yield return null;
            if (blink == null) yield break;
            t += Time.DeltaTime;
            blink.Alpha = MathEx.Lerp(1f, 0f, Math.Clamp(t / BlinkTime, 0f, 1f));
        }
        blink.GameObject.SetActive(false);
    }

    public void ResetLink()
    {
        mPreLinkItem = null;
        mNextLinkItem = null;
        // the marks go with the links: a card left at the head of nothing shows none
        SetLink(false);
        SetLinkLine(false);
    }

    public void SetLink(bool link)
    {
        if (LinkSprite != null) LinkSprite.GameObject.SetActive(link);
    }

    public void SetLinkLine(bool link)
    {
        if (LinkLine != null) LinkLine.GameObject.SetActive(link);
    }

    /// <summary>The chain: this card, its predecessors from the nearest on, then its successors from the nearest on.</summary>
    public List<SkillLayoutItem> GetLinked()
    {
        var list = new List<SkillLayoutItem> { this };
        for (var p = PreLinkItem; p != null && !list.Contains(p); p = p.PreLinkItem) list.Add(p);
        for (var n = NextLinkItem; n != null && !list.Contains(n); n = n.NextLinkItem) list.Add(n);
        return list;
    }

    public int GetLinkCount() => GetLinked().Count;

    /// <summary>The unit a support card of that type calls in this battle; empty when none is deployed.</summary>
    public static string GetSupportUnit(eSupportType type)
    {
        int i = (int)type;
        if (TutorialFlags.Enable)
        {
            var units = TutorialFlags.TutorialUnits;
            return i >= 0 && i < units.Count ? units[i] : "";
        }
        if (USER.Record.SelectedMode == eModeType.Beo) return BEOMODECHARINFO.GetSupport(type) ?? "";
        return USER.Record.SelectedUnits.TryGetValue(type, out var id) ? id ?? "" : "";
    }

    /// <summary>Slides the card's local x from <paramref name="fromX"/> to <paramref name="toX"/>; a running slide is dropped without its end.</summary>
    public void Move(float fromX, float toX, float playTime, Action<SkillLayoutItem>? endMove)
    {
        if (MoveCoroutine.IsRunning) StopCoroutine(MoveCoroutine);
        MoveCoroutine = StartCoroutine(_Move(fromX, toX, MathF.Abs(playTime), endMove));
    }

    private System.Collections.IEnumerator _Move(float fromX, float toX, float playTime, Action<SkillLayoutItem>? endMove)
    {
        float elapsed = 0f;
        // no time at all lands at once
        while (playTime > 0f && elapsed <= playTime)
        {
            SetX(MathEx.Lerp(fromX, toX, elapsed / playTime));
            yield return null;
            elapsed += Time.DeltaTime;
        }
        SetX(toX);
        MoveCoroutine = default;
        endMove?.Invoke(this);
    }

    private void SetX(float x)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>Touch on or off; the face goes grey while off.</summary>
    public void SetEnable(bool enable)
    {
        var box = GetComponent<UIBoxCollider>();
        if (box != null) box.Enabled = enable;
        var tint = enable ? Color.White : Grey;
        foreach (var w in new UIWidget?[] { Sprite, Label, Icon, LinkSprite, LinkLine })
            if (w != null) w.Color = tint.WithAlpha(w.Alpha);
    }
}
