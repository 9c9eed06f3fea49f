namespace Tarvex;

/// <summary>Child names and sprite names of the operations window's template and its row card: the template names them, the window finds them.</summary>
public static class LobbyCampaignNodes
{
    public const string Atlas = "LobbyCampaignAtlas";

    public const string SelectedName = "Frame/SelectedName";
    public const string Title = "Frame/Title";
    public const string ScrollView = "Frame/ScrollView";
    public const string Grid = "Frame/ScrollView/Grid";
    public const string StartBtn = "Frame/StartBtn";
    public const string StartLabel = "Frame/StartBtn/Label";
    public const string CloseBtn = "Frame/CloseBtn";
    /// <summary>The row card the list copies; it stays hidden outside the list.</summary>
    public const string Row = "Row";

    // inside the row card
    public const string Name = "Name";
    public const string Desc = "Desc";
    public const string Active = "Active";
    public const string MapImage = "Active/MapImage";
    public const string BossImage = "Active/BossImage";
    public const string BossTag = "Active/BossTagPlate/BossTag";
    public const string Target = "Active/Target";
    public const string Weapon = "Active/Weapon";
    public const string Supporter = "Active/Supporter";
    public const string Reward = "Active/Reward";
    public const string ClearMark = "ClearMark";
    public const string Deactive = "Deactive";
    public const string DeactiveBody = "Deactive/DeactiveBody";
    public const string Secret = "Deactive/Secret";
    public const string Select = "Select";

    public const string FrameSprite = "camp_frame";
    public const string CardSprite = "camp_card";
    public const string LockedSprite = "camp_locked";
    public const string LockSprite = "camp_lock";
    public const string SecretSprite = "camp_secret";
    public const string SelectSprite = "camp_select";
    public const string ClearSprite = "camp_clear";
    public const string TagSprite = "camp_tag";
    public const string PictureBackSprite = "camp_picture_back";
    public const string StartSprite = "camp_start";
    public const string CloseSprite = "camp_close";

    /// <summary>Text keys of the template's fixed captions.</summary>
    public const string TitleKey = "text_ui_campaign_title";
    public const string TargetKey = "text_ui_campaign_target";
    public const string WeaponKey = "text_ui_campaign_weapon";
    public const string SupporterKey = "text_ui_campaign_supporter";
    public const string RewardKey = "text_ui_campaign_reward";
    public const string StartKey = "text_ui_campaign_start";
    public const string LockedKey = "text_ui_campaign_locked";
    public const string SecretKey = "text_ui_campaign_secret";

    /// <summary>Map pictures are "ui_mission_bg1" … in the lobby's picture atlas; boss pictures this prefix and the boss's id.</summary>
    public const string BossPicturePrefix = "ui_boss_";

    /// <summary>The box the boss picture is fitted into.</summary>
    public const int BossBoxWidth = 96;
    public const int BossBoxHeight = 96;
}
