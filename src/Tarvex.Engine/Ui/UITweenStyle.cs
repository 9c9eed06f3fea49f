namespace Tarvex.Engine.Ui;

public enum UITweenStyle
{
    /// <summary>Plays once, ends exactly on its end value, calls its end callbacks and switches itself off.</summary>
    Once,
    /// <summary>Starts over from the beginning.</summary>
    Loop,
    /// <summary>Runs forth and back.</summary>
    PingPong,
}
