using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The small dialog that follows a battle character on screen: its name and grade, an HP bar, a delay
/// bar (the hero's reload or fire cool-down, the others' attack timer) and a fury line for the raging
/// hero and for a boss that can rage.
/// </summary>
public sealed class CharInfoDialog : Behaviour
{
    private const int BarHeight = 15;
    private static readonly Color FuryRed = Color.FromBytes(255, 62, 62, 255);
    private static readonly Color DelayRed = Color.FromBytes(255, 62, 62, 255);

    private static readonly RuntimeLocal<List<CharInfoDialog>> s_dialogList = new();

    /// <summary>Every dialog made in this run and not yet removed.</summary>
    public static IReadOnlyList<CharInfoDialog> DialogList => List;

    private static List<CharInfoDialog> List => s_dialogList.Value ??= new List<CharInfoDialog>();

    /// <summary>The shown names that have an English row.</summary>
    public static readonly DisplayReplacement NameTable = new(
    [
        ("판 소령", "Major"),
        ("엘리트 애덤", "Elite Adam"),
        ("외뿔의 용사", "One horned Warrior"),
        ("외뿔의 용사-IED", "One horned warrior IED"),
        ("SC-달타냥", "SC moon cat"),
        ("엘리트 앤드류", "Elite Andrew"),
        ("엘리트 마샬", "Elite Marshall"),
        ("엘리트 오마르", "Elite Omar"),
        ("부족장 하쿨", "Tribal chief Haku"),
        ("부족장 카산", "Tribal changka mountain"),
    ]);

    // the design names the label so; the object's own name stays reachable through the game object
    public new UILabel? Name;
    public UILabel? Text;
    public UIProgressBar? HPBar;
    public UIProgressBar? DelayBar;
    public GameObject? Fury;
    public UILabel? FuryValue;
    public UIWidget? BossFury;
    public UILabel? BossFuryValue;
    public bool IsUpdateFury;
    [NonSerializedCopy] private SortingOderCtrl? mSortingOderCtrl;
    [NonSerializedCopy] private Char? mChar;
    private long mCharIndex = -1;

    /// <summary>The character the dialog follows.</summary>
    public Char? Owner => mChar;

    /// <summary>The dialog's own widgets, found by name on a copy of its template; the dialog joins the list.</summary>
    public static CharInfoDialog Attach(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var d = go.GetComponent<CharInfoDialog>();
        if (d == null) d = go.AddComponent<CharInfoDialog>();
        d.Name = DialogPaths.Find<UILabel>(d, DialogPaths.Name);
        d.Text = DialogPaths.Find<UILabel>(d, DialogPaths.Text);
        d.HPBar = DialogPaths.Find<UIProgressBar>(d, DialogPaths.HPBar);
        d.DelayBar = DialogPaths.Find<UIProgressBar>(d, DialogPaths.DelayBar);
        d.Fury = DialogPaths.FindObject(d, DialogPaths.Fury);
        d.FuryValue = DialogPaths.Find<UILabel>(d, DialogPaths.FuryValue);
        d.BossFury = DialogPaths.Find<UIWidget>(d, DialogPaths.BossFury);
        d.BossFuryValue = DialogPaths.Find<UILabel>(d, DialogPaths.BossFuryValue);
        if (!List.Contains(d)) List.Add(d);
        return d;
    }

    private SortingOderCtrl SortingCtrl
    {
        get
        {
            if (mSortingOderCtrl == null)
            {
                mSortingOderCtrl = GetComponent<SortingOderCtrl>();
                if (mSortingOderCtrl == null) mSortingOderCtrl = GameObject.AddComponent<SortingOderCtrl>();
                mSortingOderCtrl.SortingOrderType = eSortingOderType.Widget;
            }
            return mSortingOderCtrl;
        }
    }

    public void Init(Char c)
    {
        mChar = c;
        mCharIndex = c == null ? -1 : c.Index;
        if (c == null) return;
        SortingCtrl.SetValue(c.SortingOrder);
        if (c.CharData is { } row)
        {
            var panel = DialogManager.Panel;
            if (panel != null) Transform.SetParent(panel, false);
            Transform.LocalScale = Vector3.One;
            if (Name != null) Name.Text = NameTable.Apply(GetDefaultName(c));
            int width = GlobalType.GetHPBarWidth(row.CharType);
            SetBar(HPBar, width, 1f, c.IsAlly ? StaticColor.HPBarFill : StaticColor.HPBarFill_Ememy);
            SetBar(DelayBar, width, 0f, null);
            var boss = c as BossChar;
            if (boss != null && boss.FuryModeAble)
            {
                IsUpdateFury = true;
                if (BossFury != null) BossFury.GameObject.SetActive(true);
            }
        }
        UpdatePos();
        GameObject.SetActive(true);
    }

    private static void SetBar(UIProgressBar? bar, int width, float value, Color? fill)
    {
        if (bar == null) return;
        var fg = bar.Foreground;
        if (fg != null)
        {
            fg.Width = width;
            fg.Height = BarHeight;
            if (fill is { } color) fg.Color = color;
        }
        var bg = bar.Background;
        if (bg != null)
        {
            // the back plate frames the fill by two pixels all round
            bg.Width = width + 4;
            bg.Height = BarHeight + 4;
        }
        bar.FullSize = width;
        bar.Value = value;
    }

    /// <summary>The grade's name of the character, with its grade word when it has one.</summary>
    public static string GetDefaultName(Char c)
    {
        ArgumentNullException.ThrowIfNull(c);
        var row = c.CharData;
        string name = CHARGRADEINFO.GetName(CHARGRADEINFO.GetInfo(c.STRIndex), c.GradeType, row is null ? "" : row.Name);
        string? word = c.GradeType switch
        {
            eCharGradeType.S => "text_char_grade_s",
            eCharGradeType.A => c.IsBoss ? "text_char_boss_grade_a" : "text_char_grade_a",
            eCharGradeType.Normal when IsClone(c) => "text_char_grade_clone",
            _ => null,
        };
        return word is null ? name : STRING.Format("{0} {1}", name, STRING.GET(word, "{0}"));
    }

    // an enemy soldier in a stage whose boss is human stands for one of the boss's doubles
    private static bool IsClone(Char c)
    {
        if (c.IsAlly || c.IsBoss || (c.CharData is not null && c.CharData.CharType == eCharType.DRONE)) return false;
        var om = ObjectManager.INSTANCE;
        var boss = om == null ? null : om.StageBossIfPresent;
        return boss != null && boss.IsHuman;
    }

    public void SetText(string text, Color color)
    {
        if (Text == null) return;
        if (string.IsNullOrEmpty(text))
        {
            Text.GameObject.SetActive(false);
            return;
        }
        Text.GameObject.SetActive(true);
        Text.Text = text;
        Text.Color = color;
    }

    public void SetFury()
    {
        IsUpdateFury = true;
        if (Name != null) Name.GameObject.SetActive(false);
        if (Fury != null) Fury.SetActive(true);
    }

    public static CharInfoDialog? GetMain()
    {
        var om = ObjectManager.INSTANCE;
        if (om == null) return null;
        foreach (var d in List)
            if (d != null && om.IsMainChar(d.mChar)) return d;
        return null;
    }

    /// <summary>Removes the dialog of the character (by its identity), if it has one.</summary>
    public static void Remove(Char c)
    {
        // a character whose object is already gone still names its dialog by its identity
        if (ReferenceEquals(c, null)) return;
        long index = c.Index;
        var list = List;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].mCharIndex != index) continue;
            var d = list[i];
            list.RemoveAt(i);
            if (d != null) Destroy(d.GameObject);
            return;
        }
    }

    public static void Remove(CharInfoDialog? d)
    {
        if (d == null) return;
        List.Remove(d);
        Destroy(d.GameObject);
    }

    // a dialog destroyed with the dialog panel or the scene leaves the list too
    protected override void OnDestroy() => List.Remove(this);

    protected override void LateUpdate()
    {
        var c = mChar;
        if (c == null) return;
        UpdatePos();
        if (HPBar != null) HPBar.Value = c.MaxHP <= 0 ? 0f : (float)c.HP / c.MaxHP;
        UpdateDelay(c);
        if (IsUpdateFury) UpdateFury(c);
    }

    private void UpdatePos()
    {
        var c = mChar;
        if (c == null) return;
        Transform.Position = Util.WorldToScreenPoint(c.DialogPos);
    }

    private void UpdateDelay(Char c)
    {
        if (DelayBar == null) return;
        if (c.IsMain && c is MainChar hero)
        {
            if (hero.ReloadTime > 0f)
            {
                SetDelayColor(DelayRed);
                DelayBar.Value = Ratio(hero.ReloadTime, hero.CharData is null ? 0f : hero.CharData.BulletChargeSec);
            }
            else
            {
                SetDelayColor(Color.White);
                float r = hero.DefaultWeaponData is null ? 0f : hero.DefaultWeaponData.Player_RateSec;
                DelayBar.Value = Ratio(r - ShootFillAmount(), r);
            }
            return;
        }
        if (c is BossChar boss)
        {
            if (boss.BossAttackShotDelayDeltaTime > 0f)
            {
                SetDelayColor(DelayRed);
                DelayBar.Value = Ratio(boss.BossAttackShotDelayTime - boss.BossAttackShotDelayDeltaTime, boss.BossAttackShotDelayTime);
                return;
            }
            SetDelayColor(Color.White);
        }
        DelayBar.Value = Ratio(c.AttackDeltaTime, c.AttackRateTime);
    }

    // a zero interval would fill the bar with NaN: it shows empty instead
    private static float Ratio(float part, float whole) => whole > 0f ? part / whole : 0f;

    private void SetDelayColor(Color color)
    {
        var fg = DelayBar == null ? null : DelayBar.Foreground;
        if (fg != null && fg.Color != color) fg.Color = color;
    }

    // frames between searches for the control bar while there is none
    private const int BottomLookupFrames = 30;

    [NonSerializedCopy] private UIWindowGameBottom? mBottom;
    [NonSerializedCopy] private int mBottomLookupWait;

    private float ShootFillAmount()
    {
        if (mBottom == null && --mBottomLookupWait <= 0)
        {
            mBottom = FindObjectOfType<UIWindowGameBottom>();
            mBottomLookupWait = BottomLookupFrames;
        }
        return mBottom == null ? 0f : mBottom.ShootFillAmount;
    }

    private void UpdateFury(Char c)
    {
        if (c.IsMain && c is MainChar hero)
        {
            if (USER.IsFuryMode)
            {
                if (FuryValue != null) FuryValue.Text = Util.GetTimeText(USER.FuryTime - hero.FuryTime, "");
                return;
            }
            if (Name != null) Name.GameObject.SetActive(true);
            if (Fury != null) Fury.SetActive(false);
            IsUpdateFury = false;
            return;
        }
        if (c is not BossChar boss || !boss.FuryModeAble) return;
        if (boss.IsFuryMode)
        {
            if (BossFuryValue != null) BossFuryValue.Text = Util.GetTimeText(GlobalType.BossFuryTime - boss.FuryTime, "");
            if (BossFury != null) BossFury.Color = FuryRed;
            mShownGauge = -1;
            return;
        }
        // the gauge moves a point at a time: text and colour are redone only when it does
        if (boss.FuryGage == mShownGauge) return;
        mShownGauge = boss.FuryGage;
        if (BossFuryValue != null) BossFuryValue.Text = STRING.Format("{0}/{1}", boss.FuryGage, GlobalType.FuryMaxGage);
        Util.SetColor(BossFury, BossGaugeColor(boss.FuryGage), true);
    }

    [NonSerializedCopy] private int mShownGauge = -1;

    /// <summary>White to red as a boss's gauge fills.</summary>
    public static Color BossGaugeColor(int gauge)
    {
        float g = MathEx.Lerp(255f, 62f, gauge / (float)GlobalType.FuryMaxGage);
        return new Color(1f, g / 255f, g / 255f, 1f);
    }
}
