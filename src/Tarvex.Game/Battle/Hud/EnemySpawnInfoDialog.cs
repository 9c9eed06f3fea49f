using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The warning that counts the last seconds down before an enemy fighter arrives.</summary>
public sealed class EnemySpawnInfoDialog : Behaviour
{
    /// <summary>Where the warning stands: the design point (630, 200) counted from the screen's top left.</summary>
    public static readonly Vector3 DesignPos = new(630f - 640f, 360f - 200f, 0f);

    private const int MaxCount = 3;

    public UILabel? Text;
    public UILabel? Count;

    [NonSerializedCopy] private Coroutine? mCountDown;

    /// <summary>How many countdowns have been started.</summary>
    public int ShownCount { get; private set; }

    public static EnemySpawnInfoDialog Attach(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var d = go.GetComponent<EnemySpawnInfoDialog>();
        if (d == null) d = go.AddComponent<EnemySpawnInfoDialog>();
        d.Text = DialogPaths.Find<UILabel>(d, DialogPaths.Text);
        d.Count = DialogPaths.Find<UILabel>(d, DialogPaths.Count);
        return d;
    }

    public void Init()
    {
        if (Text != null)
        {
            var s = Text.GetComponent<UIString>();
            if (s != null) s.UpdateText();
        }
        var panel = DialogManager.Panel;
        if (panel != null) Transform.SetParent(panel, false);
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = DesignPos;
    }

    /// <summary>
    /// Shows the warning counting down from <paramref name="remainTime"/>; a warning already counting
    /// starts over, so one countdown alone decides when it hides.
    /// </summary>
    public void Show(float remainTime)
    {
        if (mCountDown is { } running) StopCoroutine(running);
        mCountDown = null;
        GameObject.SetActive(true);
        ShownCount++;
        mCountDown = StartCoroutine(_CountDown(remainTime));
    }

    public void Close()
    {
        if (mCountDown is { } running) StopCoroutine(running);
        mCountDown = null;
        GameObject.SetActive(false);
    }

    /// <summary>The number shown when <paramref name="elapsed"/> of <paramref name="remainTime"/> seconds have passed.</summary>
    public static int CountAt(float remainTime, float elapsed)
        => (int)MathF.Round(MathF.Min(MaxCount, remainTime - elapsed + 1f), MidpointRounding.ToEven);

    private IEnumerator _CountDown(float remainTime)
    {
        float elapsed = 0f;
        while (true)
        {
            if (elapsed >= remainTime)
            {
                mCountDown = null;
                GameObject.SetActive(false);
                yield break;
            }
            elapsed += Time.DeltaTime;
            if (Count != null) Count.Text = CountAt(remainTime, elapsed).ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return null;
        }
    }
}
