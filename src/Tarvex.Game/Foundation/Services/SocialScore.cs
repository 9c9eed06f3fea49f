namespace Tarvex;

/// <summary>One entry of a leaderboard.</summary>
public sealed record SocialScore(string LeaderboardId, string PlayerName, long Value, int Rank);
