/*
 * Plays the credits: over a dimmed backdrop, characters appear one after another, run, and fire a
 * shot with each of their two text lines. Show resets the stage and starts _Play, which runs
 * _Play(int) to its end for each entry of Chars and then closes the window. The four arrays are
 * read with the same index, so an entry added to Chars needs one in each of the others. A click on
 * the touch area closes the window early.
 */
using System.Collections;
using Tarvex.Engine.Animation;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The credits window: five characters with their credit lines.</summary>
public partial class UIWindowLobbyProducer : UIWindow
{
    /// <summary>The screen character's size while it stands on the stage.</summary>
    public const float CharScale = 0.5f;
    /// <summary>
    /// Used for both growing in and shrinking out. The shrink runs during the next credit's lead,
    /// so LeadTime must not fall below this, or SetChar would swap the character while it is still
    /// visible.
    /// </summary>
    public const float PopTime = 0.3f;
    public const float RunTime = 1f;
    public const float LineTime = 0.3f;
    public const float IdleTime = 1f;
    public const float LeadTime = 1f;
    public const float EndTime = 1f;
    public const float DimAlpha = 0.9f;
    public const float DimTime = 1f;
    public const int SortingOrder = 10000;

    /// <summary>One credit: lead, pop, run, two lines, idle (its fade-out overlaps the next credit's lead).</summary>
    public const float CreditTime = LeadTime + PopTime + RunTime + LineTime + LineTime + IdleTime;

    public UIWidget? MainWidget;
    public UIChar? ProducerChar;
    public UILabel? Name1;
    public UILabel? Name2;
    public string[] Chars;
    public string[] Name1Array;
    public string[] Name2Array;
    public eSoundType[] Shoot;

    private bool _wired;

    public UIWindowLobbyProducer()
    {
        // Entries at one position form a credit: position 0 is "gorat" with text_ending_credit_02,
        // text_credit_name_eng_01 and the E_AR shot.
        Chars = ["gorat", "pan", "boomer", "beo", "cate"];
        Name1Array = ["text_ending_credit_02", "text_ending_credit_03", "text_ending_credit_04", "text_ending_credit_05", "text_ending_credit_06"];
        Name2Array = ["text_credit_name_eng_01", "text_credit_name_eng_02", "text_credit_name_eng_03", "text_credit_name_eng_04", "text_credit_name_eng_05"];
        Shoot = [eSoundType.E_AR, eSoundType.P_AR, eSoundType.GL, eSoundType.P_AR, eSoundType.Pistol02];
    }

    public override void Init()
    {
        base.Init();
        if (_wired) return;
        // handlers are not copied with the template, so each window wires its own once
        _wired = true;
        var touch = Transform.Find(LobbyOptionNodes.ProducerTouch);
        var b = touch == null ? null : touch.GameObject.GetComponent<UIButton>();
        if (b != null) b.OnClick += OnClick;
    }

    public override void Show()
    {
        base.Show();
        Util.PlayTweenAlpha(MainWidget, 0f, DimAlpha, DimTime, 0f, null);
        // Character and both names start hidden, so nothing from an earlier showing is seen during
        // the first credit's lead.
        Util.SetActive(ProducerChar, false);
        if (Name1 != null) Name1.Alpha = 0f;
        if (Name2 != null) Name2.Alpha = 0f;
        // A sequence still running from an earlier Show would otherwise drive the same character
        // and labels alongside the new one.
        StopAllCoroutines();
        StartCoroutine(_Play());
    }

    public IEnumerator _Play()
    {
        // Each credit waits 1 + 0.3 + 1 + 0.3 + 0.3 + 1 = 3.9 s, so five take about 19.5 s, and
        // EndTime brings the closing to about 20.5 s.
        for (int i = 0; i < Chars.Length; i++) yield return StartCoroutine(_Play(i));
        yield return new WaitForSeconds(EndTime);
        Close();
    }

    public IEnumerator _Play(int index)
    {
        yield return new WaitForSeconds(LeadTime);
        SetChar(Chars[index]);
        var ch = ProducerChar;
        if (ch != null)
        {
            // Comes after SetChar, which leaves the scale at CharScale; the tween then starts over
            // from zero.
            Util.SetActive(ch, true);
            Util.PlayTweenScale(ch.GameObject, Vector3.Zero, Vector3.One * CharScale, PopTime, null);
        }
        yield return new WaitForSeconds(PopTime);
        Play(AniClip.Run);
        yield return new WaitForSeconds(RunTime);
        Line(Name1, Name1Array[index], index);
        yield return new WaitForSeconds(LineTime);
        Line(Name2, Name2Array[index], index);
        yield return new WaitForSeconds(LineTime);
        Play(AniClip.Idle);
        yield return new WaitForSeconds(IdleTime);
        // No wait follows these tweens: they play out during the next credit's LeadTime, or during
        // EndTime after the last one.
        Util.PlayTweenAlpha(Name1, 1f, 0f, LineTime, 0f, null);
        Util.PlayTweenAlpha(Name2, 1f, 0f, LineTime, 0f, null);
        if (ch != null) Util.PlayTweenScale(ch.GameObject, Vector3.One * CharScale, Vector3.Zero, PopTime, null);
    }

    private void Line(UILabel? label, string key, int index)
    {
        if (label != null)
        {
            Util.SetActive(label, true);
            // Undoes the zero left by Show or by the previous credit's fade-out.
            label.Alpha = 1f;
            label.Text = STRING.GET(key, "{0}");
            Util.PlayTweenScale(label, Vector3.One * 1.2f, Vector3.One, 0.1f, null);
        }
        var ch = ProducerChar;
        // Cuts straight to the attack clip without blending. The shot below sounds even when the
        // label or the character is missing.
        if (ch != null) ch.CrossFadeQueuedAnim(AniClip.Atk01, 0f, QueueMode.PlayNow);
        SoundManager.PlaySound(Shoot[index]);
    }

    private void Play(string clip)
    {
        var ch = ProducerChar;
        if (ch != null) ch.PlayAnim(clip);
    }

    public void SetChar(string index)
    {
        var ch = ProducerChar;
        if (ch == null) return;
        ch.DettachObject();
        // The previous credit's tween shrank the character to zero, so the scale is restored
        // before the new one is set up.
        ch.Transform.LocalScale = Vector3.One;
        var row = CHARINFO.GetInfo(index);
        // without a row the stage stays empty; the lines and shots still follow
        if (row is not null) ch.SetByData(row, eCharGradeType.Normal, false, false, false, false, null);
        ch.Transform.LocalScale = Vector3.One * CharScale;
        // Done after SetByData so that objects it has put under the character change layer too.
        Util.ChangeLayersRecursively(ch.Transform, nameof(eSortingLayerType.UI));
        ch.OnInit();
        ch.SetSoringLayer(eSortingLayerType.UI_Object);
        ch.SetSortingOrder(SortingOrder);
    }

    /// <summary>A click anywhere closes the credits at once.</summary>
    public void OnClick() => Close();
}
