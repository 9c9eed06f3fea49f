/*
 * Looks up the current runtime's RandomState on every call and forwards to it, so the numbers
 * drawn follow whichever runtime is current.
 */
namespace Tarvex.Engine;

/// <summary>Random facade of the current runtime.</summary>
public static class Rng
{
    private static RandomState S => EngineRuntime.Current.Random;

    public static void InitState(int seed) => S.InitState(seed);
    public static int Range(int min, int max) => S.Range(min, max);
    public static float Range(float min, float max) => S.Range(min, max);
    public static float Value => S.Value;
}
