using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The about panel: shows the ad layer's version and closes on its button, not in its first second.</summary>
public sealed class AboutCo : Behaviour
{
    public const float CloseDelay = 1f;

    public UILabel? _verText;

    private bool _wired;

    protected override void Start()
    {
        StartCoroutine(InitLater());
        if (_verText != null) _verText.Text = IronManager.Instance.sdkVer;
    }

    private IEnumerator InitLater()
    {
        yield return new WaitForSeconds(CloseDelay);
        OnInit();
    }

    public void OnInit()
    {
        if (_wired) return;
        var button = GetComponentInChildren<UIButton>();
        if (button == null) return;
        _wired = true;
        button.OnClick += onClickBtn;
    }

    public void onClickBtn() => Destroy(GameObject);
}
