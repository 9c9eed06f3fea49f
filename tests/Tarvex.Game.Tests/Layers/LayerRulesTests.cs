using System.Reflection;

namespace Tarvex.Game.Tests.Layers;

public class LayerRulesTests
{
    private static string[] ReferencesOf(Assembly a) => a.GetReferencedAssemblies().Select(r => r.Name ?? "").ToArray();

    [Fact]
    public void Engine_knows_neither_Raylib_nor_the_game_and_the_game_knows_no_Raylib()
    {
        var engine = ReferencesOf(typeof(Tarvex.Engine.EngineRuntime).Assembly);
        var game = ReferencesOf(typeof(Tarvex.GameSetup).Assembly);
        Assert.DoesNotContain(engine, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase) || n.StartsWith("Tarvex", StringComparison.Ordinal));
        Assert.DoesNotContain(game, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase) || n == "Tarvex.Desktop");
    }
}
