/*
 * Presents single scenario lines for the coroutine _ShowInfo, which starts _ShowCommunicate for
 * dialogue or _ShowFadeText for narration and waits for it to end. Dialogue text goes through
 * ShowPage, which leaves any remainder in NextText and sets IsNext, so that OnClick turns the page
 * before it moves CurIndex on. Portrait changes run in coroutines of their own, beside the typing.
 * The sprite name on a portrait serves as the record of which picture is up, and decides between a
 * slide and a mere change of tint.
 */
using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

// How a line is presented: pages typed out, portraits that slide and fade, narration on a black curtain.
public sealed partial class UIWindowScenario
{
    public const float PageWidth = 1120f;
    public const int PageLines = 3;
    public const float TintTime = 0.2f;
    public const float PortraitTime = 0.2f;
    public const float PortraitSlide = 100f;
    public const float NarrationBlack = 1f;
    public const float NarrationFade = 1f;
    /// <summary>
    /// The hold starts together with the fade-in, so the text stands at full strength for about
    /// three of these four seconds. At normal game speed a first line takes about 1 + 4 + 1 = 6
    /// seconds and a later one 4 + 1 = 5.
    /// </summary>
    public const float NarrationHold = 4f;
    public const float NarrationEnd = 1f;
    public const string NameKeyPrefix = "text_char_info_name_";
    public const string NameKeyMedal = "_lv10";

    public static readonly Color LitTint = Color.White;
    public static readonly Color UnlitTint = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Emptying the sprite names also makes the next portrait count as new, and it slides in with
    /// no slide-out before it.
    /// </summary>
    private void ClearLines()
    {
        if (LImage != null) LImage.SpriteName = "";
        if (RImage != null) RImage.SpriteName = "";
        if (Name != null) Name.Text = "";
        if (Text != null) Text.Text = "";
    }

    private IEnumerator _ShowCommunicate(ScenarioScriptData line)
    {
        if (Util.IsActive(LobbyBG)) LobbyBG!.SpriteName = line.BGImage;
        if (string.IsNullOrEmpty(line.CharStringIndex))
        {
            ClearLines();
            yield break;
        }
        Util.SetActive(MainWidget, true);
        Util.SetActive(DisableWidget, false);
        SetLImage(line);
        SetRImage(line);

        if (Name != null)
        {
            Name.Text = STRING.GET(SpeakerNameKey(line.CharStringIndex), "[{0}]");
            Util.SetColor(Name, line.IsAlly ? StaticColor.ScenarioNameAlly : StaticColor.ScenarioNameEnemy, false);
        }
        ShowPage(STRING.GET(line.Text, "{0}"), ScenarioEnglish.FirstPage, log: true);

        // Touches count during typing so that OnClick can finish the typewriter. They are shut off
        // again before the line's finishing event group plays, or a touch could advance CurIndex
        // under it; _ShowInfo reopens them.
        EnableClick = true;
        while (Typewriter != null && Typewriter.IsActive) yield return null;
        EnableClick = false;
    }

    /// <summary>The speaker's name key: a speaker whose medal is complete has the name of his tenth level.</summary>
    public static string SpeakerNameKey(string speaker)
    {
        var medal = speaker switch
        {
            "lyon" => eMedalType.Alex,
            "rhinos" => eMedalType.Rhinos,
            _ => eMedalType.Hero,
        };
        // With the Alex medal complete, "lyon" gives "text_char_info_name_lyon_lv10", otherwise
        // "text_char_info_name_lyon".
        return MEDALINFO.IsGetMedal(medal, speaker) ? NameKeyPrefix + speaker + NameKeyMedal : NameKeyPrefix + speaker;
    }

    private void ShowNextPage() => ShowPage(NextText, ScenarioEnglish.NextPage, log: false);

    // one page of at most three lines; the rest waits for the next touch
    private void ShowPage(string text, DisplayReplacement table, bool log)
    {
        var parts = Text == null ? Util.WrapText(0, text, PageWidth, PageLines) : Util.WrapText(new UILabelAdapter(Text), text, PageWidth, PageLines);
        if (log) Debug.Log(parts[0]);
        // The replacement comes after the wrap, so NextText keeps the unreplaced remainder and is
        // wrapped afresh for the next page.
        if (Text != null) Text.Text = ScenarioEnglish.Shown(table, parts[0]);
        if (Typewriter != null) Typewriter.ResetToBeginning();
        // A remainder of only spaces or breaks is no page, which spares the player a touch on an
        // empty one. NextText then keeps its old value, and OnClick does not use it while IsNext
        // is false.
        IsNext = parts[1].Trim().Length > 0;
        if (IsNext) NextText = parts[1];
    }

    public void SetLImage(ScenarioScriptData line) => SetImage(line, left: true);

    public void SetRImage(ScenarioScriptData line) => SetImage(line, left: false);

    private void SetImage(ScenarioScriptData line, bool left)
    {
        var portrait = left ? LImage : RImage;
        if (portrait == null) return;
        var image = left ? line.L_Image : line.R_Image;
        if (string.IsNullOrEmpty(image))
        {
            portrait.SpriteName = "";
            portrait.GameObject.SetActive(false);
            return;
        }
        if (portrait.SpriteName != image)
        {
            StartCoroutine(left ? _ChangeLImage(line) : _ChangeRImage(line));
            return;
        }
        var tint = TintOf(line, left);
        var now = portrait.Color;
        if (now != tint) Util.PlayTweenColor(portrait, now, tint, TintTime, null);
    }

    /// <summary>
    /// SelectIndex 0 lights the left portrait and 1 the right; any other value leaves both at half
    /// brightness.
    /// </summary>
    private static Color TintOf(ScenarioScriptData line, bool left) => line.SelectIndex == (left ? 0 : 1) ? LitTint : UnlitTint;

    public IEnumerator _ChangeLImage(ScenarioScriptData line) => ChangeImage(line, left: true);

    public IEnumerator _ChangeRImage(ScenarioScriptData line) => ChangeImage(line, left: false);

    private IEnumerator ChangeImage(ScenarioScriptData line, bool left)
    {
        var portrait = left ? LImage : RImage;
        if (portrait == null) yield break;
        // Both slides use the outer side: a left portrait placed at x = -300 leaves towards -400,
        // and its successor there comes in from -400.
        var offset = new Vector3(left ? -PortraitSlide : PortraitSlide, 0f, 0f);
        if (portrait.SpriteName.Length > 0)
        {
            // The old place is looked up by sprite name, so it must be read before the name is
            // overwritten below.
            var from = SCENARIOIMAGEDATA.GetPos(portrait.SpriteName, left);
            Util.PlayTweenAlpha(portrait, 1f, 0f, PortraitTime, 0f, null);
            Util.PlayTweenPosition(portrait, from, from + offset, PortraitTime, false, null);
            // Real time, because a pausing scenario holds the game's time at zero and a scaled
            // wait would not end.
            yield return new WaitForSecondsRealtime(PortraitTime);
        }
        var image = left ? line.L_Image : line.R_Image;
        portrait.GameObject.SetActive(true);
        portrait.SpriteName = image;
        portrait.Flip = (left ? line.L_Flip : line.R_Flip) ? UISpriteFlip.Horizontally : UISpriteFlip.Nothing;
        portrait.Color = TintOf(line, left);
        portrait.MakePixelPerfect();
        var to = SCENARIOIMAGEDATA.GetPos(image, left);
        Util.PlayTweenAlpha(portrait, 0f, 1f, PortraitTime, 0f, null);
        Util.PlayTweenPosition(portrait, to + offset, to, PortraitTime, false, null);
    }

    private IEnumerator _ShowFadeText(ScenarioScriptData line, bool isNext)
    {
        Util.SetActive(DisableWidget, true);
        string text = STRING.GET(line.Text, "{0}");
        // The first line starts on a curtain that is black at once and fades in only its text;
        // later lines fade the curtain in with the text already set.
        if (CurIndex == 0)
        {
            if (Fade != null)
            {
                Fade.GameObject.SetActive(true);
                Fade.Alpha = 1f;
            }
            if (TextFade != null) TextFade.Text = "";
            yield return new WaitForSecondsRealtime(NarrationBlack);
            if (TextFade != null)
            {
                TextFade.Text = ScenarioEnglish.Shown(ScenarioEnglish.FirstNarration, text);
                Util.PlayTweenAlpha(TextFade, 0f, 1f, NarrationFade, 0f, null);
            }
        }
        else
        {
            FadeIn(NarrationFade, text);
        }
        yield return Hold(NarrationHold);
        if (isNext)
        {
            Util.SetActive(MainWidget, true);
            ClearLines();
        }
        else
        {
            Util.SetActive(MainWidget, false);
        }
        // The next line's background is swapped while the curtain still covers it, so the change
        // is not seen.
        if (isNext && CurIndex + 1 < ScriptDataList.Count && LobbyBG != null) LobbyBG.SpriteName = ScriptDataList[CurIndex + 1].BGImage;
        FadeOut(NarrationEnd);
        // FadeOut returns at once. Without this wait the next line could raise the curtain, only
        // for the old fade's callback to hide it.
        yield return Hold(NarrationEnd);
    }

    // Game time, but while the game's time stands still (a paused scenario) the hold runs on real
    // time: nothing could end it otherwise, since touches are not taken during narration.
    private static IEnumerator Hold(float seconds)
    {
        // Checked once a frame, so the hold ends on the first frame at or past its length; zero or
        // less ends it without waiting.
        double left = seconds;
        while (left > 0)
        {
            yield return null;
            left -= Time.TimeScale > 0f ? Time.DeltaTime : Time.UnscaledDeltaTime;
        }
    }

    /// <summary>Shows <paramref name="text"/> on the black curtain and fades the curtain in.</summary>
    public void FadeIn(float duration, string? text)
    {
        if (TextFade != null) TextFade.Text = ScenarioEnglish.Shown(ScenarioEnglish.Curtain, text ?? "");
        if (Fade == null) return;
        Fade.GameObject.SetActive(true);
        Util.PlayTweenAlpha(Fade, 0f, 1f, duration, 0f, null);
    }

    /// <summary>Fades the black curtain out and hides it.</summary>
    public void FadeOut(float duration)
    {
        if (Fade == null) return;
        var fade = Fade;
        Util.PlayTweenAlpha(fade, 1f, 0f, duration, 0f, () => fade.GameObject.SetActive(false));
    }
}
