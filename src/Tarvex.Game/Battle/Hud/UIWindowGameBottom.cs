using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The battle's bottom bar: move pad, fire button, ammunition and armour labels, fury dots and the
/// bombing-support button. It is the one place that tells the hero to shoot.
/// </summary>
public partial class UIWindowGameBottom : UIWindow
{
    private static readonly RuntimeLocal<bool> s_isUpdate = new();
    private static readonly RuntimeLocal<bool> s_controlsEnabled = new();

    public static readonly Color EnabledTint = Color.White;
    public static readonly Color DisabledTint = Color.Grey;

    public UIMoveCtrl? MoveCtrl;
    public UIButton? Btn_Atk;
    public UILabel? Label_ShootCount;
    public UILabel? Label_Shield;
    public UIFuryProgress? ProgressBar_Fury;
    public UILabel? Label_FuryValue;
    public List<UIWidget> UseEnableWidgets = new();
    public UIButton? Btn_Fire;
    public UISprite? Sprite_FireIcon;
    public UISprite? Sprite_FireBlink;
    public UILabel? Label_Fire;
    public UILabel? Label_FireCoolTime;
    public float FireCoolTime;

    private MainChar? mOwner;
    public int FuryGage = -1;
    public float shootFillAmount;

    /// <summary>The controls switch as a whole; setting it applies it to the widgets at once.</summary>
    public static bool IsUpdate
    {
        get => s_isUpdate.Value;
        set
        {
            s_isUpdate.Value = value;
            EnableControl(value);
        }
    }

    /// <summary>Whether the pad and buttons are enabled now (off while paused, at the end, in a scenario).</summary>
    public static bool ControlsEnabled => s_controlsEnabled.Value;

    public float ShootFillAmount => shootFillAmount;

    public MainChar? Owner
    {
        get
        {
            if (mOwner == null)
            {
                var om = ObjectManager.INSTANCE;
                mOwner = om == null ? null : om.MainChar;
            }
            return mOwner == null ? null : mOwner;
        }
    }

    public static void EnableControl(bool enable)
    {
        bool e = enable && IsUpdate;
        s_controlsEnabled.Value = e;
        var mgr = UIWindowManager.INSTANCE;
        if (mgr == null) return;
        var w = mgr.FindWindow<UIWindowGameBottom>();
        if (w == null) return;
        if (w.MoveCtrl != null) w.MoveCtrl.EnableCtrl(e);
        if (w.Btn_Atk != null) w.Btn_Atk.IsEnabled = e;
        if (w.Btn_Fire != null) w.Btn_Fire.IsEnabled = e && w.IsEnableFire;
        foreach (var widget in w.UseEnableWidgets)
            if (widget != null) widget.Color = e ? EnabledTint : DisabledTint;
    }

    public override void Init()
    {
        base.Init();
        HudSteps.Bind(this, BattleWindowNodes.BtnFire, OnFire);
        var jump = Transform.Find(BattleWindowNodes.BtnJump);
        var pressed = jump == null ? null : jump.GameObject.GetComponent<UIButtonPressed>();
        if (pressed != null) pressed._OnPress = p => OnJump(pressed.GameObject, p);
        UpdateShootCount();
        UpdateShield();
        UpdateFire(false);
        IsUpdate = false;
    }

    protected override void Update()
    {
        UpdateAutoShoot();
        UpdateShootCount();
        UpdateFury();
        UpdateFireCoolTime();
    }

    public void UpdateShootCount()
    {
        var hero = Owner;
        if (hero == null) return;
        int mag = hero.DefaultShootCount, reserve = hero.DefaultCartrigeBulletCount;
        if (Label_ShootCount != null)
            Label_ShootCount.Text = string.Concat("ammunition:[FEBF0FFF]", mag.ToString(Inv), " [FFFFFFFF]/", reserve.ToString(Inv));
        var atk = AtkButton;
        if (atk == null) return;
        if (mag > 0) atk.CurType = UIAtkButton.AtkButtonType.Gun;
        else if (reserve == 0) atk.CurType = UIAtkButton.AtkButtonType.Pistol;
    }

    public void UpdateShield()
    {
        var hero = Owner;
        if (hero == null || Label_Shield == null) return;
        Label_Shield.Text = "Armor: [FEBF0FFF]" + hero.Shield.ToString(Inv);
    }

    private void UpdateFury()
    {
        var hero = Owner;
        if (hero == null) return;
        if (USER.IsFuryMode)
        {
            float k = USER.FuryTime <= 0f ? 1f : hero.FuryTime / USER.FuryTime;
            if (ProgressBar_Fury != null)
            {
                ProgressBar_Fury.IsFloor = false;
                ProgressBar_Fury.Value = MathEx.Lerp(1f, 0f, k);
            }
            if (Label_FuryValue != null) Label_FuryValue.Text = ((int)MathF.Floor(MathEx.Lerp(100f, 0f, k))).ToString(Inv) + "%";
            return;
        }
        int gage = USER.FuryGage;
        if (gage == FuryGage) return;
        if (FuryGage != -1 && gage != 0 && gage > FuryGage) ShowFuryRise(gage - FuryGage);
        FuryGage = gage;
        if (ProgressBar_Fury != null)
        {
            ProgressBar_Fury.IsFloor = true;
            ProgressBar_Fury.Value = gage / 100f;
        }
        if (Label_FuryValue != null) Label_FuryValue.Text = gage.ToString(Inv) + "%";
    }

    /// <summary>Rising "+n" texts the gauge has floated (probe for tests).</summary>
    public int FuryRises { get; private set; }

    private void ShowFuryRise(int add)
    {
        FuryRises++;
        var effects = EffectManager.INSTANCE;
        if (effects == null || Label_FuryValue == null) return;
        var at = Label_FuryValue.Transform.TransformPoint(new Vector3(Label_FuryValue.Width / 2f, 10f, 0f));
        effects.AddUITextDelayEffect(at, STRING.Format("+{0}", add), StaticColor.Fury, 20, 3f, 0.2f, null);
    }

    private UIAtkButton? AtkButton
    {
        get
        {
            if (Btn_Atk == null) return null;
            var a = Btn_Atk.GetComponent<UIAtkButton>();
            return a == null ? null : a;
        }
    }

    private static readonly System.Globalization.CultureInfo Inv = System.Globalization.CultureInfo.InvariantCulture;
}
