namespace Tarvex;

/// <summary>The events a character sends its model's state machine; the model's state graph answers them.</summary>
public static class AniEvent
{
    public const string PlayRun = "EVENT_PLAY_RUN";
    public const string StopRun = "EVENT_STOP_RUN";
    public const string PlayIdle = "EVENT_PLAY_IDLE";
    public const string PlayDie = "EVENT_PLAY_DIE";
    public const string PlayAtk = "EVENT_PLAY_ATK";
    public const string PlayDmg = "EVENT_PLAY_DMG";
    public const string PlaySkl = "EVENT_PLAY_SKL";
    public const string PlaySkl02 = "EVENT_PLAY_SKL02";
    public const string PlayJump = "EVENT_PLAY_JUMP";
    public const string PlayReload = "EVENT_PLAY_RELOAD";

    /// <summary>A one-shot clip ended while standing.</summary>
    public const string PlayEnd = "EVENT_PLAY_END";

    /// <summary>A one-shot clip ended while walking.</summary>
    public const string RunPlayEnd = "EVENT_RUN_PLAY_END";
}
