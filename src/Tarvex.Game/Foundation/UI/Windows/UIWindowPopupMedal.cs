using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>A medal toast: fades in, holds, fades out, then shows the next medal queued meanwhile.</summary>
public class UIWindowPopupMedal : UIWindow
{
    public const string IconPrefix = "ui_medal_";
    public const float FadeTime = 0.5f;

    public UISprite? MedalIcon;
    public UILabel? MedalText;

    /// <summary>Seconds from the start of a toast to the start of its fade-out.</summary>
    public float WaitTime = 2f;

    /// <summary>The waiting toasts, the one on show included, in order of arrival.</summary>
    [NonSerializedCopy] public OrderedDictionary<string, string> MedalInfoDic = new(StringComparer.Ordinal);

    /// <summary>The key of the toast on show.</summary>
    public string CurKey = "";

    /// <summary>Queues a toast for <paramref name="strIndex"/> (a hero's string id or a medal name) with its text.</summary>
    public void ShowMedal(string strIndex, string desc)
    {
        // a toast window closed from outside lost its hold sequence: its queue would never move again
        if (!IsShow()) MedalInfoDic.Clear();
        Show();
        // a key already waiting keeps its first text and must not start a second hold
        if (!MedalInfoDic.TryAdd(strIndex, desc)) return;
        if (MedalInfoDic.Count != 1) return;
        CurKey = strIndex;
        Display();
    }

    private void Display()
    {
        var panel = MyPanel;
        if (panel != null) panel.Alpha = 0f;
        TweenAlpha.Begin(GameObject, FadeTime, 1f);
        if (MedalIcon != null) MedalIcon.SpriteName = IconPrefix + CurKey;
        if (MedalText != null) MedalText.Text = MedalInfoDic.TryGetValue(CurKey, out var text) ? text : "";
        StartCoroutine(Hold(WaitTime));
    }

    private IEnumerator Hold(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        TweenAlpha.Begin(GameObject, FadeTime, 0f);
        yield return new WaitForSeconds(FadeTime);
        MedalInfoDic.Remove(CurKey);
        if (MedalInfoDic.Count == 0)
        {
            Close();
            yield break;
        }
        CurKey = MedalInfoDic.GetAt(0).Key;
        Display();
    }
}
