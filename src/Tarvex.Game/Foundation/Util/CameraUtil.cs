namespace Tarvex;

/// <summary>Marks how the UI camera fits the screen; the widget sizer reads it.</summary>
public sealed class CameraUtil : Behaviour
{
    public enum eCameraFitType
    {
        WIDTH = 0,
        HEIGHT = 1,
    }

    public float DefaultOrthographicSize = 1f;
    public eCameraFitType CameraFitType = eCameraFitType.WIDTH;
}
