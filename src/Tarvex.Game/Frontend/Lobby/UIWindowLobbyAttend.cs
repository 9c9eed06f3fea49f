namespace Tarvex;

/// <summary>The attendance window: the daily login reward of a five-day cycle.</summary>
public class UIWindowLobbyAttend : UIWindow
{
}
