using System.Numerics;
using Tarvex.Engine.Ui;

namespace Tarvex.Engine.Headless;

/// <summary>
/// Input a test gives a headless run, the way a player would: taps, clicks on widgets, key presses,
/// holds and drags. Each call sets the input through <see cref="HeadlessHost.Input"/> and runs the
/// frames it needs, so the test can look at the result when it returns. Screen points are design
/// pixels of the 1280 × 720 screen, origin bottom left, y up; a pointer is a touch id, 0 being the mouse.
/// </summary>
public static class HeadlessInput
{
    /// <summary>Presses a pointer at a screen point for one frame, then releases it there for one frame.</summary>
    public static void Tap(this HeadlessHost host, Vector2 screen, int pointer = 0)
    {
        host.Hold(screen, pointer);
        host.Release(screen, pointer);
    }

    /// <summary>Taps the screen centre of a widget (see <see cref="ScreenCentre"/>).</summary>
    public static void Click(this HeadlessHost host, Component target, int pointer = 0)
        => host.Tap(host.ScreenCentre(target), pointer);

    /// <summary>
    /// Where the centre of a widget is on the screen, as the UI camera that draws its layer sees it:
    /// the centre of its hit area, else of its rectangle, else its object's position.
    /// </summary>
    /// <exception cref="InvalidOperationException">No UI camera draws the target's layer.</exception>
    public static Vector2 ScreenCentre(this HeadlessHost host, Component target)
    {
        using var _ = host.Runtime.MakeCurrent();
        var cam = UICamera.FindCameraForLayer(target.GameObject.Layer);
        if (cam == null) throw new InvalidOperationException($"No UI camera draws the layer of {target.GameObject.Name}.");
        var centre = Vector2.Zero;
        var box = target.GetComponent<UIBoxCollider>();
        var widget = target.GetComponent<UIWidget>();
        if (box != null) centre = box.Rect.Center;
        else if (widget != null) centre = widget.LocalRect.Center;
        var s = cam.Camera.WorldToScreenPoint(target.Transform.TransformPoint(new Vector3(centre, 0f)));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses a pointer at a screen point and runs one frame: the press has begun.</summary>
    public static void Hold(this HeadlessHost host, Vector2 screen, int pointer = 0)
    {
        host.Input.SetPointer(pointer, screen, true);
        host.Step();
    }

    /// <summary>Releases a pointer at a screen point and runs one frame: the press has ended.</summary>
    public static void Release(this HeadlessHost host, Vector2 screen, int pointer = 0)
    {
        host.Input.SetPointer(pointer, screen, false);
        host.Step();
    }

    /// <summary>
    /// Presses a pointer at <paramref name="from"/>, moves it to <paramref name="to"/> in
    /// <paramref name="moves"/> equal moves of one frame each, and releases it there.
    /// </summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int moves = 5, int pointer = 0)
    {
        host.Hold(from, pointer);
        for (int i = 1; i <= moves; i++)
        {
            host.Input.SetPointer(pointer, Vector2.Lerp(from, to, i / (float)moves), true);
            host.Step();
        }
        host.Release(to, pointer);
    }

    /// <summary>Presses a key for one frame, then releases it for one frame.</summary>
    public static void PressKey(this HeadlessHost host, Key key)
    {
        host.HoldKey(key);
        host.ReleaseKey(key);
    }

    /// <summary>Presses a key and runs one frame: it went down in that frame and stays held.</summary>
    public static void HoldKey(this HeadlessHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Step();
    }

    /// <summary>Releases a key and runs one frame: it came up in that frame.</summary>
    public static void ReleaseKey(this HeadlessHost host, Key key)
    {
        host.Input.SetKey(key, false);
        host.Step();
    }
}
