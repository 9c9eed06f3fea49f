namespace Tarvex.Engine.Audio;

/// <summary>One thing that started playing, kept for tests.</summary>
/// <param name="Clip">Name of the clip.</param>
/// <param name="Source">Name of the source's object.</param>
/// <param name="Volume">Effective volume when it started.</param>
/// <param name="Pitch">Source pitch when it started.</param>
/// <param name="Loop">Whether it loops.</param>
/// <param name="RealTime">Real seconds since start of the run.</param>
/// <param name="Is3D">Whether the source blended in any 3D attenuation.</param>
/// <param name="OneShot">Started by PlayOneShot.</param>
public readonly record struct PlayRecord(string Clip, string Source, float Volume, float Pitch, bool Loop, double RealTime, bool Is3D, bool OneShot);
