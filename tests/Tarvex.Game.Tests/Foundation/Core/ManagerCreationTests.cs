/*
 * Checks how the managers' Create methods get their object: from a registered template when there
 * is one, and otherwise bare or not at all. The tests read the outcome from the INSTANCE
 * properties, the live objects and the log.
 */
using Tarvex.Engine;

namespace Tarvex.Game.Tests.Foundation.Core;

public sealed class ManagerCreationTests
{
    [Fact]
    public void A_manager_comes_from_its_registered_template_and_is_made_once()
    {
        using var host = FoundationHost.WithScene();
        host.Runtime.Resources.RegisterTemplate(DataManager.TemplatePath, () =>
        {
            var go = new GameObject("template");
            go.AddComponent<DataManager>();
            // The marker child exists only in the template, so finding it on the made manager
            // proves that the template was used.
            new GameObject("marker").Transform.SetParent(go.Transform, false);
            return go;
        });
        DataManager.Create();
        DataManager.Create();
        var made = Assert.Single(EngineObject.FindObjectsOfType<DataManager>());
        // The template's object was called \"template\", so Create must also rename what it makes.
        Assert.Equal("DataManager", made.GameObject.Name);
        Assert.NotNull(made.Transform.Find("marker"));
    }

    [Fact]
    public void Without_a_template_a_bare_manager_stands_in_only_where_it_needs_nothing_else()
    {
        using var host = FoundationHost.WithScene();
        DataManager.Create();
        SoundManager.Create();
        UIWindowManager.Create();
        Assert.NotNull(DataManager.INSTANCE);
        Assert.Equal(0, DataManager.INSTANCE!.Transform.ChildCount);
        Assert.Null(SoundManager.INSTANCE);
        Assert.Null(UIWindowManager.INSTANCE);
        // The count must be exactly two, matching the two managers that were not made; the bare
        // DataManager adds no such warning.
        Assert.Equal(2, host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("template", StringComparison.Ordinal)));
    }
}
