using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>An overlay with an optional description and three pulsing dots, shown while the game waits.</summary>
public class UIWindowWait : UIWindow
{
    public UILabel? Desc;
    public UISprite[] Dots = [];

    private Coroutine? _pulse;

    /// <summary>Shows the overlay without description.</summary>
    public override void Show()
    {
        SetDesc(null);
        base.Show();
        // one pulse at a time, however often the overlay is shown
        if (_pulse is { } running) StopCoroutine(running);
        _pulse = StartCoroutine(Pulse());
    }

    /// <summary>Shows the overlay with a description.</summary>
    public void Show(string desc)
    {
        Show();
        SetDesc(desc);
    }

    public override void Close()
    {
        SetDesc(null);
        StopAllCoroutines();
        _pulse = null;
        base.Close();
    }

    private void SetDesc(string? desc)
    {
        if (Desc == null) return;
        Desc.Text = desc ?? "";
        Util.SetActive(Desc, desc is not null);
    }

    private IEnumerator Pulse()
    {
        while (true)
        {
            for (int i = 0; i < 3 && i < Dots.Length; i++)
                Util.PlayTweenAlpha(Dots[i], 0.5f, 1f, 0.2f, 0.2f * i, null);
            yield return new WaitForSeconds(1f);
        }
    }
}
