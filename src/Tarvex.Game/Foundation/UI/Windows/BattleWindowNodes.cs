namespace Tarvex;

/// <summary>Child names of the battle windows' templates: the templates name them, the windows find them.</summary>
public static class BattleWindowNodes
{
    // control bar
    public const string MoveCtrl = "MoveCtrl";
    public const string TouchArea = "MoveCtrl/TouchArea";
    public const string BtnL = "MoveCtrl/Btn_L";
    public const string BtnR = "MoveCtrl/Btn_R";
    public const string TagLeft = "MoveBtnL";
    public const string TagRight = "MoveBtnR";
    public const string BtnAtk = "Btn_Atk";
    public const string AtkPressed = "Btn_Atk/Pressed";
    public const string AtkGun = "Btn_Atk/Gun";
    public const string AtkPistol = "Btn_Atk/Pistol";
    public const string AtkMuzzle0 = "Btn_Atk/Muzzle0";
    public const string AtkMuzzle1 = "Btn_Atk/Muzzle1";
    public const string AtkCartrige = "Btn_Atk/Cartrige";
    public const string CaseGunSprite = "ui_cartrige_gun";
    public const string CasePistolSprite = "ui_cartrige_pistol";
    public const string BtnJump = "Btn_Jump";
    public const string ShootCount = "Label_ShootCount";
    public const string Shield = "Label_Shield";
    public const string Fury = "ProgressBar_Fury";
    public const string FuryDot = "Dot";
    public const string FuryValue = "Label_FuryValue";
    public const string BtnFire = "Btn_Fire";
    public const string FireIcon = "Btn_Fire/Sprite_FireIcon";
    public const string FireBlink = "Btn_Fire/Sprite_FireBlink";
    public const string FireLabel = "Btn_Fire/Label_Fire";
    public const string FireCoolTime = "Btn_Fire/Label_FireCoolTime";
    public const int FuryDots = 20;

    // top bar
    public const string BossHP = "BossHP/Bar";
    public const string BossFury = "BossFury/Bar";
    public const string BossFuryDeck = "BossFury";
    public const string LabelBay = "Bay/Label";
    public const string PauseBtn = "PauseBtn";
    public const string PauseIcon = "PauseBtn/Icon";
    public const string BossTag = "BossTag";
    public const string HuntRate = "HuntRate";
    public const string RankScore = "RankScore";
    public const string RankScoreValue = "RankScore/Value";
    public const string Backup = "BackupBtn";
    public const string BackupBG = "BackupBtn/BG";
    public const string BackupProgress = "BackupBtn/Progress";
    public const string BackupImg = "BackupBtn/BackImg";
    public const string BackupCnt = "BackupBtn/Count";
    public const string BackupRate = "BackupBtn/Rate";
    public const string BackupBlink = "BackupBtn/Blink";
    public const string Kill = "KillEffect";
    public const string KillSprite = "KillEffect/Prefab_KillSprite";
    public const string KillLabel = "KillEffect/Label";
    public const string KillBlink = "KillEffect/BlinkLabel";

    // pause
    public const string Title = "Title";
    public const string SoundBtn = "SoundBtn";
    public const string Continue = "BtnContinue";
    public const string Restart = "BtnRestart";
    public const string Return = "BtnReturn";

    // result
    public const string TouchBox = "TouchBox";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string TouchLabel = "TouchLabel";
    public const string Result = "WidgetResult";
    public const string ResultWin = "WidgetResult/ResultWin";
    public const string ResultFail = "WidgetResult/ResultFail";
    public const string ResultTitle = "WidgetResult/Title";
    public const string Hire = "WidgetResult/Hire";
    public const string Insuarance = "WidgetResult/Insuarance";
    public const string RewardTitle = "WidgetResult/RewardTitle";
    public const string Reward = "WidgetResult/Reward";
    public const string Calc = "WidgetResult/Calc";
    public const string Ads = "WidgetResult/Ads";
    public const string AdsLock = "WidgetResult/Ads/Lock";
    public const string Lobby = "WidgetResult/BtnLobby";
    public const string ResultRestart = "WidgetResult/BtnRestart";
}
