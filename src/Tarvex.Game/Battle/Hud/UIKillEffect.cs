/*
 * Queues kill-streak levels and plays them one after another. Set passes a level to the live
 * instance, or drops it when there is none; Enqueue stores it and starts playback if nothing is
 * running. The picture coroutine drives the queue: at its end it removes the finished level and
 * calls Play for the next one. The text coroutine runs beside it and does not advance the queue.
 */
using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The kill-streak banner: a level picture, a sound and a text per streak level, played in turn.</summary>
public class UIKillEffect : Singleton<UIKillEffect>
{
    public const string SpritePrefix = "ui_kill_Lv";
    public const string TextKey = "text_ui_kill_{0}";
    public const float GrowTime = 0.1f;
    public const float HoldTime = 1f;
    public const float FadeTime = 0.5f;

    public UISprite? Prefab_KillSprite;
    public UILabel? Label;
    public UILabel? BlinkLabel;
    public int TotalSpriteCount;
    public int SpriteOrder;
    [NonSerializedCopy] public List<int> KillCountList = new();
    private bool init;
    public UISprite? Img;
    public static readonly eSoundType[] KillSound =
        [eSoundType.Kill_1, eSoundType.Kill_2, eSoundType.Kill_3, eSoundType.Kill_4, eSoundType.Kill_5, eSoundType.Kill_6];

    /// <summary>Levels whose course has started, in order (probe for tests).</summary>
    [NonSerializedCopy] public List<int> Played = new();

    public static void Set(int killCount)
    {
        var k = INSTANCE;
        if (k != null) k.Enqueue(killCount);
    }

    public void Enqueue(int level)
    {
        // The picture is created with the first level and then reused. Without a prefab init stays
        // false, so the next call tries again, and the level plays without a picture.
        if (!init && Prefab_KillSprite != null)
        {
            var go = Instantiate(Prefab_KillSprite.GameObject, Transform);
            go.SetActive(true);
            go.Transform.LocalScale = Vector3.One;
            go.Transform.LocalPosition = Vector3.Zero;
            Img = go.GetComponent<UISprite>();
            var own = GetComponent<UIWidget>();
            if (Img != null) Img.Depth = (own == null ? 0 : own.Depth) + 1;
            TotalSpriteCount = SpriteOrder = 1;
            init = true;
        }
        KillCountList.Add(level);
        // The head of the list is the level being played, so a count of 1 means the queue was
        // idle. Adding 3 while 2 plays gives [2, 3], and 3 waits until _Img drops the 2.
        if (KillCountList.Count == 1) Play(level);
    }

    private void Play(int level)
    {
        Played.Add(level);
        if (Img != null)
        {
            Img.SpriteName = SpritePrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Img.MakePixelPerfect();
        }
        // Levels 1 to 6 map to entries 0 to 5; a level outside that range plays without a sound.
        if (level >= 1 && level <= KillSound.Length) SoundManager.PlaySound(KillSound[level - 1]);
        // Ends the previous level's text if it is still running, so two texts do not write to the
        // same label. When _Img makes this call it is stopped too, so Play has to stay its last
        // step.
        StopAllCoroutines();
        StartCoroutine(_Text(level));
        StartCoroutine(_Img());
    }

    private IEnumerator _Img()
    {
        if (Img != null)
        {
            Img.Alpha = 1f;
            yield return HudSteps.Scale(Img.Transform, new Vector3(1f, 0f, 1f), Vector3.One, GrowTime);
            yield return HudSteps.Wait(HoldTime);
            yield return HudSteps.Alpha(Img, 1f, 0f, FadeTime);
        }
        else yield return HudSteps.Wait(GrowTime + HoldTime + FadeTime);
        if (KillCountList.Count > 0) KillCountList.RemoveAt(0);
        if (KillCountList.Count > 0) Play(KillCountList[0]);
    }

    private IEnumerator _Text(int level)
    {
        if (Label == null) yield break;
        yield return new WaitForFixedUpdate();
        Label.Alpha = 1f;
        Label.Color = Color.White;
        Label.Text = STRING.GET(STRING.Format(TextKey, level), "{0}");
        yield return HudSteps.Scale(Label.Transform, new Vector3(1.5f, 2f, 1f), Vector3.One, 0.1f);
        if (BlinkLabel != null)
        {
            BlinkLabel.Text = Util.RemoveColorTag(Label.Text);
            yield return HudSteps.Alpha(BlinkLabel, 0f, 1f, 0.05f);
            yield return HudSteps.Wait(0.1f);
            yield return HudSteps.Alpha(BlinkLabel, 1f, 0f, 0.05f);
        }
        yield return HudSteps.Wait(HoldTime);
        yield return HudSteps.Alpha(Label, 1f, 0f, FadeTime);
    }
}
