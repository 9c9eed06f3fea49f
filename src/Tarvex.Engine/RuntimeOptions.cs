using Tarvex.Engine.Audio;
using Tarvex.Engine.Rendering;

namespace Tarvex.Engine;

/// <summary>What a host gives a runtime.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Seed of the engine's random numbers.</summary>
    public int Seed { get; init; } = 12345;

    /// <summary>The user's data folder; null keeps preferences in memory only.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Where drawn frames go; null keeps only the draw list.</summary>
    public IRenderBackend? RenderBackend { get; init; }

    /// <summary>Where sound goes; null records what played and is silent.</summary>
    public IAudioBackend? AudioBackend { get; init; }

    public string AppVersion { get; init; } = "1.0.0";
    public string AppIdentifier { get; init; } = "com.tarvex.game";

    /// <summary>Also write log lines to the console.</summary>
    public bool LogToConsole { get; init; } = true;
}
