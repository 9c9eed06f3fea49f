/*
 * Stateless curves that map 0 to 0 and 1 to 1, without clamping inputs outside that range.
 */
namespace Tarvex.Engine.Ui;

/// <summary>Easing curves over 0..1 for tweens.</summary>
public static class Ease
{
    public static readonly Func<float, float> Linear = t => t;
    public static readonly Func<float, float> EaseIn = t => t * t;
    public static readonly Func<float, float> EaseOut = t => 1f - (1f - t) * (1f - t);
    /// <summary>
    /// Both halves give 0.5 at t = 0.5, so the curve has no jump there.
    /// </summary>
    public static readonly Func<float, float> EaseInOut = t => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
}
