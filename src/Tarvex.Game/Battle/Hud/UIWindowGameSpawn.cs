using System.Collections;
using Tarvex.Engine.Ui;
using N = Tarvex.AllyIndicatorNodes;

namespace Tarvex;

/// <summary>
/// The ally indicator: while a newly hired ally is still out of sight to the left, it shows the
/// ally's name and how far it is from the edge of the view, one ally at a time in the order of hiring.
/// </summary>
public class UIWindowGameSpawn : UIWindow
{
    /// <summary>The indicator's height under the top of the screen: aircraft fly higher than the ground troops walk.</summary>
    public const float AirY = -250f;
    public const float GroundY = -500f;

    public const string LengthKey = "text_ally_length";

    public UIWidget? AllyWidget;
    public UILabel? AllyName;
    public UILabel? AllyLength;
    [NonSerializedCopy] public List<Char> AllyList = new();

    /// <summary>Whether the watch is running, for the battle's probes.</summary>
    public bool IsWatching { get; private set; }

    /// <summary>Tells the battle's indicator, when it has been made, about a newly placed ally.</summary>
    public static void Report(Char c)
    {
        var wm = UIWindowManager.INSTANCE;
        if (wm == null) return;
        foreach (var d in wm.DataList)
        {
            if (d.WindowType != eUIWindowType.UIWindowGameSpawn || d.Instance == null) continue;
            var w = d.Instance.GetComponent<UIWindowGameSpawn>();
            if (w != null) w.AddAlly(c);
            return;
        }
    }

    // the template names the parts; a window built without them finds them on first use
    private void Bind()
    {
        if (AllyWidget == null) AllyWidget = Find<UIWidget>(N.AllyWidget);
        if (AllyName == null) AllyName = Find<UILabel>(N.AllyName);
        if (AllyLength == null) AllyLength = Find<UILabel>(N.AllyLength);
    }

    private T? Find<T>(string path) where T : Component
    {
        var t = Transform.Find(path);
        if (t == null) return null;
        var c = t.GameObject.GetComponent<T>();
        return c == null ? null : c;
    }

    /// <summary>How far the ally's front is left of the view's left edge, in units; 0 once inside, or when gone.</summary>
    public float GetLength(Char? c)
    {
        if (c == null || c.Destroyed) return 0f;
        var cam = Util.ObjCam;
        if (cam == null) return 0f;
        var view = Util.GetCameraBounds(cam);
        return MathF.Max(0f, view.Min.X - c.FrontX);
    }

    /// <summary>Queues an ally still out of sight; the first in the queue starts the watch.</summary>
    public void AddAlly(Char c)
    {
        // an indicator that is not on screen watches nobody
        if (c == null || !GameObject.ActiveInHierarchy) return;
        float len = GetLength(c);
        if (len <= 0f || AllyList.Contains(c)) return;
        AllyList.Add(c);
        if (AllyList.Count == 1) StartCoroutine(_Check(len));
    }

    private IEnumerator _Check(float len)
    {
        Bind();
        IsWatching = true;
        while (AllyList.Count > 0)
        {
            var first = AllyList[0];
            if (AllyWidget != null)
            {
                AllyWidget.GameObject.SetActive(true);
                var p = AllyWidget.Transform.LocalPosition;
                p.Y = first != null && first.UnitType == eUnitType.AIR ? AirY : GroundY;
                AllyWidget.Transform.LocalPosition = p;
            }
            while (true)
            {
                WriteLabels(first, len);
                yield return WaitForFixedUpdate.Instance;
                len = GetLength(first);
                if (len > 0f) continue;
                if (AllyList.Count > 0) AllyList.RemoveAt(0);
                break;
            }
            // those that came into view meanwhile, or fell, are not shown
            AllyList.RemoveAll(c => GetLength(c) <= 0f);
            if (AllyList.Count > 0) len = GetLength(AllyList[0]);
        }
        AllyList.Clear();
        if (AllyWidget != null) AllyWidget.GameObject.SetActive(false);
        IsWatching = false;
    }

    private void WriteLabels(Char? c, float len)
    {
        if (c == null) return;
        if (AllyName != null && c.CharData is not null) AllyName.Text = Util.GetCharName(c.STRIndex, c.CharData.Name);
        if (AllyLength != null) AllyLength.Text = LengthText(len);
    }

    /// <summary>The distance as shown: whole units, taken down.</summary>
    public static string LengthText(float len)
        => STRING.Format(STRING.GET(LengthKey, "{0}"), (int)MathF.Floor(MathF.Max(0f, len)));
}
