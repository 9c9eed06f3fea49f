namespace Tarvex;

/// <summary>The reward of a completed reward video.</summary>
public readonly record struct AdReward(string Name, int Amount);
