using Raylib_cs;
using Tarvex.Engine;

namespace Tarvex.Desktop;

/// <summary>Reads the keyboard and mouse each frame into the runtime's input state.</summary>
internal sealed class DesktopInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private bool _pointerHeld;

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        };
        for (int i = 0; i < 26; i++) keys.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) keys.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return keys.ToArray();
    }

    /// <summary>Sets what is held now; mouse clicks in the letterbox bars are ignored.</summary>
    public void Feed(InputState input, Letterbox box)
    {
        // GLFW releases held keys and buttons itself when the window loses focus
        foreach (var (key, rk) in Keys) input.SetKey(key, Raylib.IsKeyDown(rk));

        var mouse = Raylib.GetMousePosition();
        bool inside = box.TryToDesign(mouse, out var design);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && (_pointerHeld || (inside && Raylib.IsMouseButtonPressed(MouseButton.Left))))
        {
            _pointerHeld = true;
            input.SetPointer(0, design, true);
        }
        else if (_pointerHeld)
        {
            _pointerHeld = false;
            input.SetPointer(0, design, false);
        }
        else if (inside)
        {
            input.SetMousePosition(design);
        }
    }
}
