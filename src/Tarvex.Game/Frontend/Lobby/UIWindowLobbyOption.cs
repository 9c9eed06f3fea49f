namespace Tarvex;

/// <summary>The options window: sound, versions, the cloud slot, exit and credits.</summary>
public partial class UIWindowLobbyOption : UIWindow
{
}
