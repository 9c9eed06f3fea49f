namespace Tarvex;

/// <summary>An achievement as the games service reports it.</summary>
public sealed record SocialAchievement(string Id, bool Completed, double PercentCompleted);
