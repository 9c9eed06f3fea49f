/*
 * Turns a story window's template object into a working window by adding its component and filling
 * the component's fields with widgets found under the names in ScenarioWindowNodes. Attach chooses
 * the builder by window type, then sets the properties that don't depend on the type.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.ScenarioWindowNodes;
using static Tarvex.TemplateParts;

namespace Tarvex;

/// <summary>Puts the story windows' behaviour on their templates and hands them the widgets the templates name.</summary>
public static class StoryWindowKinds
{
    public static void Attach(eUIWindowType type, GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        // A type with no arm throws here, before any component is added, so the object stays as it
        // was.
        UIWindow window = type switch
        {
            eUIWindowType.UIWindowScenario => AttachScenario(go),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no story window"),
        };
        window.WindowType = type;
        window.IsPopup = false;
        window.UsedScene = eScene.All;
    }

    private static UIWindowScenario AttachScenario(GameObject go)
    {
        var w = go.AddComponent<UIWindowScenario>();
        w.LobbyBG = Find<UISprite>(go, N.LobbyBG);
        w.GameBG = Find<UISprite>(go, N.GameBG);
        w.LImage = Find<UISprite>(go, N.LImage);
        w.RImage = Find<UISprite>(go, N.RImage);
        w.MainWidget = Find<UIWidget>(go, N.Main);
        w.XWidget = Find<UIWidget>(go, N.Skip);
        w.TextBGWidget = Find<UIWidget>(go, N.TextBG);
        w.Name = Find<UILabel>(go, N.Name);
        w.Text = Find<UILabel>(go, N.Text);
        w.Fade = Find<UISprite>(go, N.Fade);
        w.TextFade = Find<UILabel>(go, N.TextFade);
        w.DisableWidget = Find<UIWidget>(go, N.Disable);
        w.TouchArea = Find<UIWidget>(go, N.TouchArea);
        // Without a text label there is nothing to carry the typewriter, and Typewriter is left
        // unassigned.
        if (w.Text != null)
        {
            var typer = w.Text.GameObject.GetComponent<TypewriterEffect>();
            // A typewriter already on the label is reused, so the label doesn't end up with two.
            w.Typewriter = typer == null ? w.Text.GameObject.AddComponent<TypewriterEffect>() : typer;
        }
        return w;
    }
}
