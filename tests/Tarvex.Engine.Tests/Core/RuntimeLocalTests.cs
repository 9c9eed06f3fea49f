/*
 * Checks that a static RuntimeLocal holds a separate value for each engine runtime, and that the
 * current runtime decides which one Value reads and writes.
 */
using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Xunit;

namespace Tarvex.Engine.Tests.Core;

public class RuntimeLocalTests
{
    private static readonly RuntimeLocal<int> s_counter = new(7);
    /// <summary>
    /// Built by a factory, so each runtime gets a list of its own; one shared list would show "a"
    /// in the second runtime.
    /// </summary>
    private static readonly RuntimeLocal<List<string>> s_list = new(() => new List<string>());

    [Fact]
    public void Each_runtime_sees_its_own_value_and_starts_from_the_initial_one()
    {
        using var a = new HeadlessHost();
        s_counter.Value = 1;
        s_list.Value.Add("a");
        var b = new EngineRuntime();
        using (b.MakeCurrent())
        {
            Assert.Equal(7, s_counter.Value);
            Assert.Empty(s_list.Value);
            s_counter.Value = 2;
        }
        // Leaving the using block made the host's runtime current again, while Of reads b's value
        // without switching.
        Assert.Equal(1, s_counter.Value);
        Assert.Equal(2, s_counter.Of(b));
        Assert.Equal(new[] { "a" }, s_list.Value);
    }

    [Fact]
    public void Reset_makes_a_new_value_on_the_next_read()
    {
        using var host = new HeadlessHost();
        s_list.Value.Add("x");
        Assert.True(s_list.HasValue);
        s_list.Reset();
        Assert.False(s_list.HasValue);
        Assert.Empty(s_list.Value);
    }
}
