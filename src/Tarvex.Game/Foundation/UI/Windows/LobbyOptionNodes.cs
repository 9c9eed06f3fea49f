namespace Tarvex;

/// <summary>Child names of the options and credits windows' templates: the templates name them, the windows find them.</summary>
public static class LobbyOptionNodes
{
    /// <summary>The options window's background height.</summary>
    public const int BGHeight = 500;

    public const string BG = "BG";
    public const string Title = "BG/Title";
    public const string Close = "BG/Close";
    public const string SoundOnOff = "BG/Sound";
    public const string VisionCur = "BG/VisionCur";
    public const string VisionNew = "BG/VisionNew";
    public const string DataSaveBtn = "BG/DataSave";
    public const string DataLoadBtn = "BG/DataLoad";
    public const string Exit = "BG/Exit";
    public const string Producer = "BG/Producer";

    public const string ProducerMain = "Main";
    /// <summary>Carries the screen character; its scale turns the character's world units into screen pixels.</summary>
    public const string ProducerStage = "Stage";
    public const string ProducerChar = "Stage/ProducerChar";
    public const string Name1 = "Name1";
    public const string Name2 = "Name2";
    /// <summary>A bare widget over the screen that takes the closing click.</summary>
    public const string ProducerTouch = "Touch";
}
