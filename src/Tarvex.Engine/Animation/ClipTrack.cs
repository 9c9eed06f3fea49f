using System.Numerics;

namespace Tarvex.Engine.Animation;

/// <summary>The curves of one node of a clip, by property.</summary>
internal sealed class ClipTrack
{
    // Channels: 0-2 position x/y/z, 3 rotation (all three axes together), 4-6 scale x/y/z.
    public const int ChannelCount = 7;
    public const int RotationChannel = 3;
    public const int PositionBits = 0b000_0111;
    public const int RotationBit = 0b000_1000;
    public const int ScaleBits = 0b111_0000;

    public readonly string Path;
    public readonly AnimationCurve?[] Curves = new AnimationCurve?[9];
    public int Channels;

    public ClipTrack(string path) => Path = path;

    public static int ChannelOf(AnimProperty p) => p switch
    {
        <= AnimProperty.PositionZ => (int)p,
        <= AnimProperty.RotationZ => RotationChannel,
        _ => (int)p - 2,
    };

    /// <summary>The value of channel 0-2 or 4-6 at a time.</summary>
    public float Value(int channel, float time) => Curves[channel < 3 ? channel : channel + 2]!.Evaluate(time);

    /// <summary>The rotation at a time; axes without a curve take <paramref name="baseEuler"/>.</summary>
    public Quaternion Rotation(float time, Vector3 baseEuler)
    {
        var e = baseEuler;
        if (Curves[3] is { } x) e.X = x.Evaluate(time);
        if (Curves[4] is { } y) e.Y = y.Evaluate(time);
        if (Curves[5] is { } z) e.Z = z.Evaluate(time);
        return MathEx.Euler(e);
    }

    public bool RotatesAllAxes => Curves[3] is not null && Curves[4] is not null && Curves[5] is not null;
}
