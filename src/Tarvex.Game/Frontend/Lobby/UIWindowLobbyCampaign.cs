namespace Tarvex;

/// <summary>The operations window: the stage list of the two campaigns and the battle hand-over.</summary>
public class UIWindowLobbyCampaign : UIWindowScrollView
{
}
