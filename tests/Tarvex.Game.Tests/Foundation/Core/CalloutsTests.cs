/*
 * Checks that call-outs belong to the scene and the run that installed them. TutorialFlags.Enable
 * serves as the probe: it reads true only while an installed StoryCallouts answers true.
 */
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Foundation.Core;

public sealed class CalloutsTests
{
    /// <summary>
    /// Battle installs a group when its scene is built, while Lobby installs nothing, so loading
    /// Lobby afterwards shows whether the old group was dropped.
    /// </summary>
    private static HeadlessHost TwoScenes()
    {
        var host = new HeadlessHost(1);
        host.Runtime.Scenes.Register("Battle", () => Callouts.Install(new StoryCallouts { TutorialEnable = () => true }));
        host.Runtime.Scenes.Register("Lobby", () => { });
        return host;
    }

    [Fact]
    public void Outside_the_scene_that_installed_them_the_call_outs_answer_none()
    {
        using var host = TwoScenes();
        Assert.False(TutorialFlags.Enable);
        Assert.Null(Util.ObjCam);

        host.LoadScene("Battle");
        Assert.True(TutorialFlags.Enable);

        host.LoadScene("Lobby");
        Assert.False(TutorialFlags.Enable);
    }

    [Fact]
    public void A_group_installed_in_one_run_is_not_seen_by_another()
    {
        using var host = TwoScenes();
        host.LoadScene("Battle");
        using (var other = TwoScenes())
        {
            other.LoadScene("Lobby");
            Assert.False(TutorialFlags.Enable);
        }
        // Disposing the inner host must make the outer run current again with its group intact,
        // otherwise this would read false.
        Assert.True(TutorialFlags.Enable);
    }
}
