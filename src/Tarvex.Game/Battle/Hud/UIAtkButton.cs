/*
 * Shows the fire button's face for the current weapon and plays the feedback of a shot. ShotEffect
 * starts three independent coroutines: one fades the pressed overlay, one flashes a muzzle sprite
 * and one throws an ejected case. The first two are timed by the delay passed in, while a case
 * flies for CaseLife. Shots may overlap, and LiveCases counts the cases in the air.
 */
using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The fire button's face (rifle or pistol) and the flash, muzzle and ejected case of each shot.</summary>
public class UIAtkButton : Behaviour
{
    public enum AtkButtonType
    {
        Gun = 0,
        Pistol = 1,
    }

    public const float CaseLife = 0.5f;
    /// <summary>
    /// Degrees added per pass of the flight loop, not per second, so the turning speed follows the
    /// frame rate.
    /// </summary>
    public const float CaseSpin = 15f;

    public UISprite? Pressed;
    public UISprite? SpriteGun;
    public UISprite? SpritePistol;
    public List<UISprite> SpriteGunMuzzle = new();
    public UISprite? Prefab_Cartrige;
    public string GunCartrigeSpriteName = "";
    public string PistolCartrigeSpriteName = "";
    private AtkButtonType mCurType = AtkButtonType.Gun;
    public int MullzeIndex;

    /// <summary>Cases still flying; they end on their own once their half second has passed.</summary>
    public int LiveCases { get; private set; }

    public AtkButtonType CurType
    {
        get => mCurType;
        // Setting the current type again changes nothing, so a fresh button, which starts as Gun,
        // keeps its sprites' visibility as it is until Pistol is set.
        set
        {
            if (value == mCurType) return;
            mCurType = value;
            HudSteps.Show(SpriteGun, value == AtkButtonType.Gun);
            HudSteps.Show(SpritePistol, value == AtkButtonType.Pistol);
        }
    }

    public void ShotEffect(float delay)
    {
        StartCoroutine(_Pressed(delay));
        StartCoroutine(_ShotEffect(delay));
        StartCoroutine(_CartrigeEffect());
    }

    private IEnumerator _Pressed(float delay)
    {
        if (Pressed == null) yield break;
        Pressed.GameObject.SetActive(true);
        yield return HudSteps.Alpha(Pressed, 0f, 1f, delay / 2f);
        yield return HudSteps.Wait(delay / 2f);
        yield return HudSteps.Alpha(Pressed, 1f, 0f, delay / 2f);
        yield return HudSteps.Wait(delay / 2f);
    }

    private IEnumerator _ShotEffect(float delay)
    {
        if (SpriteGunMuzzle.Count == 0) yield break;
        // Shots alternate between entries 0 and 1, and any other index goes back to 0. With one
        // sprite in the list the clamp turns index 1 into 0, so the same muzzle flashes again.
        var muzzle = SpriteGunMuzzle[Math.Clamp(MullzeIndex, 0, SpriteGunMuzzle.Count - 1)];
        MullzeIndex = MullzeIndex == 0 ? 1 : 0;
        if (muzzle == null) yield break;
        muzzle.GameObject.SetActive(true);
        yield return HudSteps.Alpha(muzzle, 0f, 1f, delay / 2f);
        yield return HudSteps.Wait(delay / 2f);
        yield return HudSteps.Alpha(muzzle, 1f, 0f, delay / 2f);
        yield return HudSteps.Wait(delay / 2f);
        if (muzzle != null) muzzle.GameObject.SetActive(false);
    }

    private IEnumerator _CartrigeEffect()
    {
        if (Prefab_Cartrige == null) yield break;
        var go = Instantiate(Prefab_Cartrige.GameObject, Transform);
        go.SetActive(true);
        var sprite = go.GetComponent<UISprite>()!;
        bool gun = mCurType == AtkButtonType.Gun;
        sprite.SpriteName = gun ? GunCartrigeSpriteName : PistolCartrigeSpriteName;
        sprite.MakePixelPerfect();
        var from = gun ? new Vector3(-38f, 0f, 0f) : new Vector3(-13f, 6f, 0f);
        go.Transform.LocalPosition = from;
        go.Transform.LocalScale = Vector3.One;
        var own = GetComponent<UIWidget>();
        int order = own == null ? 0 : own.Depth;
        Util.SetChildSortingOrder(Transform, ref order);
        var to = from + new Vector3(Rng.Range(-150, -50), -80f, 0f);
        // The path's middle is raised by 80 to 120 to make an arc. From (-38, 0) to (-138, -80)
        // the middle is (-88, -40), and a lift of 100 puts the control at (-88, 60).
        var control = (from + to) / 2f + new Vector3(0f, Rng.Range(80f, 120f), 0f);
        float spin = Rng.Range(0, 2) == 0 ? -CaseSpin : CaseSpin;
        float elapsed = 0f, angle = 0f;
        LiveCases++;
        try
        {
            while (elapsed <= CaseLife)
            {
                elapsed += Time.DeltaTime;
                if (go == null) yield break;
                // Doubling maps the 0.5 s life to a curve parameter from 0 to 1, so the factor
                // must change with CaseLife. Time is added before this line, so the last pass can
                // go slightly past 1.
                go.Transform.LocalPosition = Util.BezierCurve(2f * elapsed, from, control, to);
                angle += spin;
                go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathEx.Deg2Rad);
                yield return WaitForEndOfFrame.Instance;
            }
        }
        finally
        {
            LiveCases--;
            if (go != null) Destroy(go);
        }
    }
}
