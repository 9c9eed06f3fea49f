namespace Tarvex;

/// <summary>The scene names the game loads by, as the scene changes spell them.</summary>
public static class SceneNames
{
    public const string Intro = "Intro";
    public const string Prolog = "Prolog";
    public const string Loading = "Loading";
    public const string Ending = "Ending";
    public const string BeoEnding = "BeoEnding";
    public const string Lobby = "Lobby";
    public const string Game = "Game";
}
