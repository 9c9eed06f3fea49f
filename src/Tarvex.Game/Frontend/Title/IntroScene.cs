using Tarvex.Engine.Ui;
using N = Tarvex.IntroSceneNodes;

namespace Tarvex;

/// <summary>Builds the title scene "Intro" from its layout and puts the title's main and the advertising object in it.</summary>
public static class IntroScene
{
    public const string Name = SceneNames.Intro;

    public static void Build()
    {
        var layout = Util.LoadResource(N.Path, null, true);
        var go = new GameObject(nameof(IntroMain));
        go.SetActive(false);
        var main = go.AddComponent<IntroMain>();
        if (layout != null)
        {
            main.Fade = SceneWiring.Find<UIWidget>(layout, N.Fade);
            main.Text = SceneWiring.Find<UILabel>(layout, N.Text);
            main.StartBtn = SceneWiring.Find<UIButton>(layout, N.StartBtn);
            main.Particles = SceneWiring.Children(layout, N.Particles);
        }
        else
        {
            Debug.LogWarning($"No title layout at '{N.Path}'; the title has nothing to show.");
        }
        // a later visit (after a cloud load) keeps the living ad object, and so its pacing counter
        var living = AdsSet.ins;
        if (living != null)
        {
            main.Ads = living.GameObject;
        }
        else
        {
            var ads = new GameObject("Ads");
            ads.AddComponent<Main>();
            ads.AddComponent<AdsSet>();
            main.Ads = ads;
        }
        go.SetActive(true);
    }
}
