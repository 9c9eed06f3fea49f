namespace Tarvex;

/// <summary>The tutorial guide (<c>UIWindowTutorial</c>) as a scene below the story shows it: the window gallery.</summary>
public interface ITutorialWindow
{
    /// <summary>Shows a guide as the tutorial does, without a callback.</summary>
    void ShowGuide(string msg, Vector3 fingerPos, bool touchEnable, bool restartEnable);

    /// <summary>Closes the guide as a touch would.</summary>
    void CloseGuide();
}
