using Raylib_cs;
using Tarvex.Engine;

namespace Tarvex.Desktop;

/// <summary>Reads the keyboard and mouse each frame into the runtime's input state.</summary>
internal sealed class DesktopInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Key);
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

    /// <summary>Sets what is held now and what was pressed since the last frame; mouse presses in the letterbox bars are ignored.</summary>
    public void Feed(InputState input, Letterbox box)
    {
        // a key pressed and let go within one poll is only in Raylib's queue of presses
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            if (ByRaylib.TryGetValue(k, out var key)) input.SetKey(key, true);
        // GLFW releases held keys and buttons itself when the window loses focus
        foreach (var (key, rk) in Keys) input.SetKey(key, Raylib.IsKeyDown(rk));

        if (MouseButtonHook.Installed)
        {
            while (MouseButtonHook.TryTake(out bool pressed, out var at)) Button(input, box, pressed, at);
        }
        else
        {
            bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
            if (down != _pointerHeld) Button(input, box, down, Raylib.GetMousePosition());
        }

        var mouse = Raylib.GetMousePosition();
        bool inside = box.TryToDesign(mouse, out var design);
        if (_pointerHeld) input.SetPointer(0, design, true);
        else if (inside) input.SetMousePosition(design);
    }

    private void Button(InputState input, Letterbox box, bool pressed, System.Numerics.Vector2 at)
    {
        bool inside = box.TryToDesign(at, out var design);
        if (pressed && !_pointerHeld && inside)
        {
            _pointerHeld = true;
            input.SetPointer(0, design, true);
        }
        else if (!pressed && _pointerHeld)
        {
            _pointerHeld = false;
            input.SetPointer(0, design, false);
        }
    }
}
