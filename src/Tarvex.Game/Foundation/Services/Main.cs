namespace Tarvex;

/// <summary>
/// The ads component on the title's advertising object, which lives for the whole process: starts the
/// ad hub once and forwards pause and resume to it. Its show requests are there for controls to call.
/// </summary>
public sealed class Main : Behaviour
{
    protected override void Awake() => IronManager.Instance.Init();

    protected override void OnApplicationPause(bool paused) => IronManager.Instance.onApplicationPause(paused);

    public void showChaping() => IronManager.Instance.showChaping();

    public void OpenReview() => IronManager.Instance.OpenReview();

    public void showVideo() => IronManager.Instance.showVideo(null);

    public void showBanner() => IronManager.Instance.showBanner(IronManager.Banner_TOP);

    public void showOffer() => IronManager.Instance.showOffer(null);
}
