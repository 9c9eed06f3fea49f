using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>One day cell of the attendance window: its background, today's background, the cover of a day passed and the check mark.</summary>
public class UIAttendItem : Behaviour
{
    /// <summary>Today's check: after 1 s it fades in over 0.1 s while it shrinks from 1.5 over 0.3 s, then holds 1 s.</summary>
    public const float CheckDelay = 1f;
    public const float CheckFadeTime = 0.1f;
    public const float CheckScaleTime = 0.3f;
    public const float CheckHold = 1f;
    public static readonly Vector3 CheckStartScale = new(1.5f, 1.5f, 0f);

    public UISprite? BaseBG;
    public UISprite? DailyBG;
    public UISprite? DoneCover;
    public UISprite? Check;

    public void SetInfo(int index, int todayIndex)
    {
        Util.SetActive(BaseBG, index != todayIndex);
        Util.SetActive(DailyBG, index == todayIndex);
        Util.SetActive(DoneCover, index < todayIndex);
        Util.SetActive(Check, index < todayIndex);
        // a check left mid-tween by an earlier show stands as a finished one
        if (Check != null)
        {
            Check.Alpha = 1f;
            Check.Transform.LocalScale = Vector3.One;
        }
    }

    public IEnumerator _CheckToday()
    {
        yield return new WaitForSeconds(CheckDelay);
        var check = Check;
        if (check != null)
        {
            Util.SetActive(check, true);
            Util.PlayTweenAlpha(check, 0f, 1f, CheckFadeTime, 0f, null);
            Util.PlayTweenScale(check, CheckStartScale, Vector3.One, CheckScaleTime, null);
        }
        yield return new WaitForSeconds(CheckHold);
    }
}
