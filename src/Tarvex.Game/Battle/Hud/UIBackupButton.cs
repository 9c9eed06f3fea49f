using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The backup call: a gauge the hero's kill streak fills; when full, a tap swaps in the backup hero.</summary>
public class UIBackupButton : Singleton<UIBackupButton>
{
    public const int MaxValue = 100;
    public const float FadeOutTime = 0.5f;

    public UISprite? BG;
    public UILabel? Title;
    public UIClipProgressBar? Progress;
    public UISprite? BackImg;
    public UILabel? BackupCnt;
    public UILabel? BackupRate;
    public UISprite? Blink;
    public int Count;
    public int CurValue;

    /// <summary>Every call is spent and the button has faded out; it stays untouchable for the battle.</summary>
    public bool Faded { get; private set; }

    public static void AddValue(int add)
    {
        var b = INSTANCE;
        if (b != null) b.SetValue(b.CurValue + add);
    }

    public static void AddCount(int add)
    {
        var b = INSTANCE;
        if (b == null) return;
        b.Count += add;
        b.UpdateCount();
        // a call added after the fade-out shows the button again, so it is never pressed unseen
        if (b.Faded && b.Count > 0)
        {
            b.Faded = false;
            b.StopAllCoroutines();
            b.SetAlpha(1f);
            b.SetEnable(b.CurValue >= MaxValue);
        }
    }

    public void Init(string img, int count)
    {
        Faded = false;
        if (!STAGEINFO.IsBackupAble() || count <= 0 || string.IsNullOrEmpty(img))
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (Progress != null) Progress.Init(true, false);
        SetImg(img);
        Count = count;
        CurValue = 0;
        UpdateCount();
        UpdateProgress();
        SetEnable(false);
    }

    public void SetImg(string img)
    {
        if (string.IsNullOrEmpty(img)) return;
        if (BackImg != null) BackImg.SpriteName = img;
        if (Progress != null && Progress.FG != null) Progress.FG.SpriteName = img;
    }

    public void SetValue(int value)
    {
        int v = Math.Clamp(value, 0, MaxValue);
        if (v == CurValue) return;
        CurValue = v;
        UpdateProgress();
        if (CurValue < MaxValue) return;
        if (Blink != null && GameObject.ActiveInHierarchy) StartCoroutine(_Blink(Blink));
        SetEnable(!Faded);
    }

    private static IEnumerator _Blink(UIWidget w)
    {
        yield return HudSteps.Alpha(w, 0f, 1f, 0.2f);
        yield return HudSteps.Alpha(w, 1f, 0f, 0.3f);
    }

    private void UpdateProgress()
    {
        if (Progress != null) Progress.Value = CurValue / (float)MaxValue;
        if (BackupRate == null) return;
        BackupRate.Text = STRING.Format("{0}%", CurValue);
        if (GameObject.ActiveInHierarchy) StartCoroutine(HudSteps.Pulse(BackupRate.Transform, new Vector3(1.2f, 1.2f, 1f), 0.1f));
    }

    private void UpdateCount()
    {
        if (BackupCnt != null) BackupCnt.Text = STRING.Format("x{0}", Count);
    }

    /// <summary>The touch box is on (and the picture in colour) only while a tap can be taken.</summary>
    public bool IsTouchable
    {
        get
        {
            var col = GetComponent<UIBoxCollider>();
            return col != null && col.Enabled;
        }
    }

    private void SetEnable(bool enable)
    {
        if (BG != null)
        {
            var grey = BG.GetComponent<UIGrayScale>();
            if (grey != null) grey.UpdateGrayScale(enable ? 0f : 1f);
        }
        var col = GetComponent<UIBoxCollider>();
        if (col != null) col.Enabled = enable;
    }

    public void OnClick()
    {
        if (Count <= 0 || Faded || CurValue < MaxValue) return;
        // the swap may refuse (mid back-jump, hero down, battle over): then nothing is spent
        var hero = ObjectManager.MainIfPresent;
        if (hero == null || !hero.CanStartBackup || PlayData.IsGameEnd) return;
        Count--;
        UpdateCount();
        SetValue(0);
        SetEnable(false);
        if (Count <= 0)
        {
            Faded = true;
            if (GameObject.ActiveInHierarchy) StartCoroutine(_FadeOut());
        }
        hero.StartBackup();
    }

    private IEnumerator _FadeOut()
    {
        float t = 0f;
        while (t < FadeOutTime)
        {
            yield return null;
            t += Time.UnscaledDeltaTime;
            SetAlpha(1f - Math.Clamp(t / FadeOutTime, 0f, 1f));
        }
        SetAlpha(0f);
    }

    private void SetAlpha(float a)
    {
        var w = GetComponent<UIWidget>();
        if (w != null) w.Alpha = a;
    }
}
