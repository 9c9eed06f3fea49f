namespace Tarvex;

/// <summary>The credits window: five characters with their credit lines.</summary>
public partial class UIWindowLobbyProducer : UIWindow
{
}
