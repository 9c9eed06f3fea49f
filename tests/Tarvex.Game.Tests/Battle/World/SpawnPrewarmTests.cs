/*
 * Checks that Spawner.Init builds the models of the stage's enemies while the field is still
 * empty, using registered templates that note each build.
 */
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Battle.World;

public sealed class SpawnPrewarmTests : IDisposable
{
    private readonly SpawnField _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_battle_start_builds_the_stage_enemies_models_before_any_enemy_comes()
    {
        _f.Enemies(["toyota", "t80"], [10, 30], [5, 5]);
        var builds = new List<string>();
        foreach (var id in new[] { "toyota", "t80" })
        {
            string path = CharNode.ModelRoot + CHARINFO.GetInfo(id)!.PrefabName + CharNode.ModelSuffix;
            _f.Host.Runtime.Resources.RegisterTemplate(path, () =>
            {
                builds.Add(id);
                return new GameObject(id);
            });
        }

        _f.Spawner.Init();

        // One build per enemy, in the order of the stage's list, although both are still on their
        // cool-down.
        Assert.Equal(["toyota", "t80"], builds);
        Assert.Empty(_f.Enemies());
    }
}
