namespace Tarvex.Game.Tests.Battle.World;

/// <summary>
/// A test of an hour of game time: it runs only when asked for (TARVEX_SOAK=1), so the plain test run stays
/// short; pick it with <c>--filter Category=Soak</c>.
/// </summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public const string Variable = "TARVEX_SOAK";

    public SoakFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1") Skip = $"a soak run: set {Variable}=1";
    }
}
