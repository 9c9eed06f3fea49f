/*
 * Lays out the dialogue portraits and, below them, the lobby backdrops on one static panel, with
 * names taken from ScenarioPortraits and ScenarioSprites so that new entries there show up here.
 */
using Tarvex.Engine.Ui;

namespace Tarvex.Content.Windows;

/// <summary>A scene with every dialogue portrait and lobby backdrop on show, for looking at the art.</summary>
public static class ScenarioGallery
{
    public const string Name = "ScenarioGallery";

    public static void Build()
    {
        var root = UIRoot.Create("GalleryRoot", UIRoot.DefaultLayer, cameraDepth: 10f);
        var cam = root.GameObject.Transform.Find("Camera")!.GameObject;
        var panel = UITools.AddPanel(cam, "Panel", 0);
        var back = UITools.AddWidget<UIColorRect>(panel.GameObject, "Back", Screen.Width, Screen.Height, 0);
        back.Color = new Color(0.3f, 0.34f, 0.32f);
        const int pw = ScenarioPortraits.Width / 2, ph = ScenarioPortraits.Height / 2;
        for (int i = 0; i < ScenarioPortraits.Models.Length; i++)
        {
            // Eight to a row at half size, 160 by 200: index 9 lands in the second row at x -400,
            // y 60.
            var pos = new Vector2(-560f + (i % 8) * pw, 260f - (i / 8) * ph);
            Pic(panel.GameObject, ScenarioPortraits.Prefix + ScenarioPortraits.Models[i], pw, ph, pos);
        }
        var backdrops = new List<string> { ScenarioSprites.HQ };
        for (int n = 1; n <= ScenarioSprites.Missions; n++) backdrops.Add(ScenarioSprites.MissionPrefix + n);
        for (int i = 0; i < backdrops.Count; i++)
        {
            // Four to a row; the 320 by 170 step leaves gaps of 8 and 10 around a 312 by 160
            // picture. Eight backdrops fill two rows, at y -120 and -290.
            var pos = new Vector2(-480f + (i % 4) * 320f, -120f - (i / 4) * 170f);
            Pic(panel.GameObject, backdrops[i], 312, 160, pos);
        }
    }

    private static void Pic(GameObject parent, string sprite, int w, int h, Vector2 pos)
        => WindowContent.Sprite(parent, ScenarioWindowNodes.Atlas, sprite, sprite, w, h, pos, 1);
}
