/*
 * Turns each new touch that lands on this object into a counted hit, a label update, a sound and a
 * short bounce.
 */
using System.Collections;
using Tarvex.Engine.Rendering;

namespace Tarvex.Content;

/// <summary>Counts clicks on its crate (a ray from the main camera through the pointer) and bounces it.</summary>
public sealed class CrateClicker : Behaviour
{
    public TextRenderer? Label;
    public int Hits { get; private set; }

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            var cam = Camera.Main;
            // Without a main camera no touch can be aimed, so the rest of the frame's touches are
            // dropped too.
            if (cam == null) return;
            foreach (var hit in Physics.RaycastAll(cam.ScreenPointToRay(touch.Position)))
            {
                if (hit.GameObject != GameObject) continue;
                Hits++;
                if (Label != null) Label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, StartScene.Clicked, Hits);
                SoundManager.PlaySound(eSoundType.Metal_Hit1);
                StartCoroutine(Bounce());
                // One touch counts once, even if the ray reports this object several times.
                break;
            }
        }
    }

    private IEnumerator Bounce()
    {
        // Starts from one, not the current scale, so overlapping bounces cannot add up.
        var baseScale = Vector3.One;
        for (float t = 0; t < 0.3f; t += Time.DeltaTime)
        {
            // Half a sine wave: 1 at the start, 1.25 at 0.15 s, back towards 1 at 0.3 s.
            float s = 1f + 0.25f * MathF.Sin(t / 0.3f * MathF.PI);
            Transform.LocalScale = baseScale * s;
            yield return null;
        }
        Transform.LocalScale = baseScale;
    }
}
