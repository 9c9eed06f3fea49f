namespace Tarvex;

/// <summary>The credits window: five characters with their credit lines.</summary>
public class UIWindowLobbyProducer : UIWindow
{
}
