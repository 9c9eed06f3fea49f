/*
 * Checks the two singleton bases through small private subclasses: Keeper, which outlives scene
 * loads, and SceneMain, which belongs to its scene. INSTANCE finds the live component on demand,
 * so the tests vary when a component appears, is replaced or is switched on, and then read
 * INSTANCE again.
 */
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Foundation.Core;

public class SingletonTests
{
    private sealed class Keeper : DontDestroy<Keeper>
    {
        /// <summary>
        /// Counts the OnAwake calls, so the test can tell that reading INSTANCE repeatedly does not
        /// wake the manager again.
        /// </summary>
        public int Awakened;
        protected override void OnAwake() => Awakened++;
    }

    private sealed class SceneMain : Singleton<SceneMain>;

    [Fact]
    public void Persistent_manager_is_found_once_and_a_later_copy_removes_itself()
    {
        using var host = FoundationHost.WithScene();
        Assert.Null(Keeper.INSTANCE);

        var first = new GameObject("first").AddComponent<Keeper>();
        Assert.Same(first, Keeper.INSTANCE);
        Assert.Same(first, Keeper.INSTANCE);
        Assert.Equal(1, first.Awakened);

        var second = new GameObject("second").AddComponent<Keeper>();
        // The later copy is only checked after a frame has run, so its removal need not be
        // immediate.
        host.Step();
        Assert.False(second.IsAlive());

        host.Runtime.Scenes.Register("Other", () => { });
        host.LoadScene("Other");
        host.Step();
        Assert.Same(first, Keeper.INSTANCE);
    }

    [Fact]
    public void Scene_singleton_is_found_again_after_a_scene_load()
    {
        using var host = FoundationHost.WithScene();
        Assert.Null(SceneMain.INSTANCE);
        host.Runtime.Scenes.Register("Other", () => new GameObject("main").AddComponent<SceneMain>());
        host.LoadScene("Other");
        var a = SceneMain.INSTANCE;
        Assert.NotNull(a);
        // Loading the same scene again runs its builder again and makes a new SceneMain; INSTANCE
        // must not go on returning the one from the previous load.
        host.LoadScene("Other");
        host.Step();
        Assert.NotSame(a, SceneMain.INSTANCE);
        Assert.NotNull(SceneMain.INSTANCE);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_manager_that_appears_in_the_frame_of_a_miss_is_found_at_once(bool bySwitchingOn)
    {
        using var host = FoundationHost.WithScene();
        var holder = new GameObject("holder");
        if (bySwitchingOn)
        {
            // Components on an inactive holder are not found, so both lookups below miss although
            // the components already exist.
            holder.SetActive(false);
            holder.AddComponent<SceneMain>();
            holder.AddComponent<Keeper>();
        }
        // No step separates these misses from the checks at the end, so a miss must not be
        // remembered for the rest of the frame.
        Assert.Null(SceneMain.INSTANCE);
        Assert.Null(Keeper.INSTANCE);

        if (bySwitchingOn)
        {
            holder.SetActive(true);
        }
        else
        {
            holder.AddComponent<SceneMain>();
            holder.AddComponent<Keeper>();
        }
        Assert.NotNull(SceneMain.INSTANCE);
        Assert.NotNull(Keeper.INSTANCE);
    }
}
