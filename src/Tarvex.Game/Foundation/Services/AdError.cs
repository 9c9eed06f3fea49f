namespace Tarvex;

/// <summary>An error the ad layer reports instead of showing an ad.</summary>
public readonly record struct AdError(int Code, string Description);
