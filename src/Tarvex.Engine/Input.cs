/*
 * Static access to input that holds no state of its own: each member passes straight to the
 * current runtime's InputState.
 */
using System.Numerics;

namespace Tarvex.Engine;

/// <summary>Input facade of the current runtime.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each call, never cached, so answers follow a change of current runtime.
    /// </summary>
    private static InputState S => EngineRuntime.Current.Input;

    public static bool GetKey(Key k) => S.GetKey(k);
    public static bool GetKeyDown(Key k) => S.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => S.GetKeyUp(k);
    public static bool GetButton(string name) => S.GetButton(name);
    /// <summary>
    /// Pressing J while Space is already held gives false for "Fire1".
    /// </summary>
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);
    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);
    public static int TouchCount => S.TouchCount;
    /// <summary>
    /// The index runs from 0 to TouchCount - 1 and is not the finger id.
    /// </summary>
    public static Touch GetTouch(int index) => S.GetTouch(index);
    /// <summary>
    /// Changes as soon as the host sets it, even between frames.
    /// </summary>
    public static Vector2 MousePosition => S.MousePosition;
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
}
