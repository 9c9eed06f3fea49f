// Member names are written in the design tables and double as scene, window, clip and sprite
// names; values are stored in the saved record. Neither may change.
namespace Tarvex;

/// <summary>
/// Count is written by hand as one past the last ability, so a loop below it or an array of that
/// size covers 0 to 4. A new ability takes 5 and Count goes to 6; leaving Count at 5 still
/// compiles, since C# lets two members share a value.
/// </summary>
public enum eAbilityType
{
    HP = 0,
    DMG = 1,
    HitRate = 2,
    RateSec = 3,
    Speed = 4,
    Count = 5,
}

public enum eAchievementsType
{
    StageClear = 0,
    GetMedal = 1,
    LevelUp = 2,
}

public enum eAnimPlayType
{
    CROSSFADE = 0,
    PLAY = 1,
    COUNT = 2,
}

public enum eAxisType
{
    X = 0,
    Y = 1,
    Z = 2,
}

public enum eBGEffectType
{
    NONE = 0,
    CandleFire_01 = 1,
}

public enum eBGMType
{
    IntroBGM = 0,
    LobbyBGM = 1,
    LobbyBGM_MissionSelect = 2,
    MissionBGM_Normal = 3,
    MissionBGM_Boss = 4,
    MissionBGM_Boss02 = 5,
    MissionBGM_Human = 6,
    EndingBGM = 7,
    Count = 8,
}

public enum eBulletKindType
{
    GUN = 0,
    BOMB = 1,
    MISSILE = 2,
}

public enum eBulletTracerType
{
    bullet_tracer1 = 0,
    bullet_tracer2 = 1,
    bullet_tracer3 = 2,
}

public enum eBulletType
{
    NONE = 0,
    Bullet = 1,
    Bullet_Pistol = 2,
    Bullet_SG = 3,
    Bullet_GL = 4,
    Bullet_RPG = 5,
    Bullet_Shot = 6,
    Bullet_Vulcan = 7,
    missile_01 = 8,
    missile_02 = 9,
}

/// <summary>
/// NONE is -1, so a field that is never assigned holds 0 and reads as CASH, not as NONE; "no price
/// type" has to be set explicitly.
/// </summary>
public enum eBuyType
{
    NONE = -1,
    CASH = 0,
    BAY = 1,
}

public enum eCharGradeType
{
    Normal = 0,
    A = 1,
    S = 2,
}

public enum eCharPartType
{
    /// <summary>
    /// Lies below zero so that the parts themselves index from 0. It must be ruled out before the
    /// value is used as an array index, and a default-initialised field means HEAD instead.
    /// </summary>
    NONE = -1,
    HEAD = 0,
    TAIL = 1,
    BAG = 2,
    PISTOL = 3,
    LINK = 4,
    COUNT = 5,
}

/// <summary>
/// The support kinds follow the first five of eSupportType shifted by two: TANK is 2 there and 4
/// here. HERO (5) would land on 7, which has no member, so it needs its own case.
/// </summary>
public enum eCharSelectType
{
    NONE = 0,
    MAIN = 1,
    SUPPORT_INFANTRY = 2,
    SUPPORT_TRUCK = 3,
    SUPPORT_TANK = 4,
    SUPPORT_HELICOPTER = 5,
    SUPPORT_FIGHTER = 6,
}

/// <summary>
/// These are sorting numbers, not a running index. Each MIN to MAX band is inclusive and holds 1000
/// orders; one step past HELICOPTER_MAX (2000) is already TRUCK_MIN (2001). BOSS and MAIN sit above
/// the infantry band with single fixed orders, and zero, the default of the type, names no member.
/// </summary>
public enum eCharSortingOrder
{
    HELICOPTER_MIN = 1001,
    HELICOPTER_MAX = 2000,
    TRUCK_MIN = 2001,
    TRUCK_MAX = 3000,
    INFANTRY_MIN = 4001,
    INFANTRY_MAX = 5000,
    BOSS = 5010,
    MAIN = 5020,
}

public enum eCharSubType
{
    NONE = 0,
    PANZER = 1,
    DRONE_MG = 2,
    DRONE_MISSILE = 3,
}

/// <summary>
/// Doesn't line up with eSupportType: TRUCK is 1 there but 2 here, where 1 is INFANTRY_IED. Convert
/// between the two by case, not by a cast.
/// </summary>
public enum eCharType
{
    INFANTRY = 0,
    INFANTRY_IED = 1,
    TRUCK = 2,
    TANK = 3,
    HELICOPTER = 4,
    FIGHTER = 5,
    DRONE = 6,
}

public enum eDirection
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
}

public enum eDroneType
{
    HEALER = 0,
}

public enum eDropItemType
{
    Heal = 0,
    Def = 1,
    Bullet = 2,
    Count = 3,
}

public enum eEffectState
{
    NONE = 0,
    SCALE = 1,
    UP = 2,
    DELAY = 3,
    ALPHA = 4,
}

/// <summary>
/// There is no neutral value: a result that was never set reads as Win, so whether a battle has
/// ended must be tracked separately.
/// </summary>
public enum eGameResultType
{
    Win = 0,
    Lose = 1,
}

public enum eGenderType
{
    MALE = 0,
    FEMALE = 1,
}

public enum eGoodsRewardType
{
    VIP = 0,
    Bay = 1,
    Hero = 2,
    Catrige = 3,
}

public enum eGoodsType
{
    GoldCard = 0,
    Bay = 1,
}

public enum eHeroRewardType
{
    Mission = 0,
    Shop = 1,
}

public enum eItemType
{
    NONE = -1,
    MONEY_GOLD = 0,
    MONEY_GEM = 1,
    EXP = 2,
    COUNT = 3,
}

public enum eLanguageType
{
    KOR = 0,
    ENG = 1,
    COUNT = 2,
}

/// <summary>
/// The three rewards share their numbers with HP, DMG and HitRate of eAbilityType, but the second
/// is spelled Damage here and DMG there, so a match by name fails for it.
/// </summary>
public enum eLevelRewardType
{
    HP = 0,
    Damage = 1,
    HitRate = 2,
    COUNT = 3,
}

public enum eLevelSkillType
{
    None = 0,
    MagUp = 1,
    HealUp = 2,
    SpeedUp = 3,
}

/// <summary>
/// The entries run in the same order as four lobby windows of eUIWindowType, six lower: Strategy is
/// 1 here and UIWindowLobbyStrategy is 7. Reordering either side breaks that correspondence.
/// </summary>
public enum eMainMenu
{
    Hero = 0,
    Strategy = 1,
    Medal = 2,
    VIP = 3,
}

public enum eMedalConditionType
{
    Level10 = 0,
    AllUnlock = 1,
    AllLevel10 = 2,
}

public enum eMedalType
{
    Hero = 0,
    Rhinos = 1,
    Alex = 2,
}

/// <summary>
/// OK is zero, so an unset result counts as consent. The numbers also differ from eMessageType,
/// where OK is 1 and Cancel is 2.
/// </summary>
public enum eMessageResultType
{
    OK = 0,
    Cancel = 1,
}

public enum eMessageType
{
    OKCancel = 0,
    OK = 1,
    Cancel = 2,
    Review = 3,
    VersionUpdate = 4,
}

public enum eModeType
{
    /// <summary>
    /// Negative, so an unset mode is Delta, the same mode BattleLaunch starts with; COUNT-style
    /// loops from 0 to below Count skip None.
    /// </summary>
    None = -1,
    Delta = 0,
    Beo = 1,
    Hunt = 2,
    Count = 3,
}

public enum eScenarioMoveTargetType
{
    NONE = 0,
    BOSS = 1,
    HELICOPTER = 2,
    CAMERA_RIGHT = 3,
    CAMERA_LEFT = 4,
}

public enum eScenarioScriptType
{
    NONE = 0,
    COMMUNICATE = 1,
    TEXTFADE = 2,
}

public enum eScenarioType
{
    ClearGame = 0,
    ClearGameLobby = 1,
    BeginGame = 2,
    Tutorial = 3,
    TutorialEndLobby = 4,
    StartGame = 5,
    GoBoss = 6,
    InsuaranceEvent = 7,
}

public enum eScene
{
    All = 0,
    Lobby = 1,
    Game = 2,
}

public enum eShootBulletKindType
{
    Normal = 0,
    Range = 1,
}

public enum eSortingLayerType
{
    Default = 0,
    BG = 1,
    Object_UnderGround = 2,
    BG_Ground = 3,
    Object = 4,
    BG_Front = 5,
    UI = 6,
    UI_Object = 7,
    UI_Effect = 8,
    UI_Over = 9,
}

public enum eSortingOderType
{
    MeshRenderer = 0,
    Widget = 1,
    Panel = 2,
}

/// <summary>
/// ON is zero: sound is on by default, and reading the number as a flag, where nonzero means on,
/// would invert it.
/// </summary>
public enum eSoundStateType
{
    ON = 0,
    OFF = 1,
    COUNT = 2,
}

public enum eStageEventType
{
    None = 0,
    GoBossHeroUp = 1,
}

public enum eSupportType
{
    INFANTRY = 0,
    TRUCK = 1,
    TANK = 2,
    HELICOPTER = 3,
    FIGHTER = 4,
    HERO = 5,
    COUNT = 6,
}

/// <summary>
/// The money names recur in eSpriteEffectType with other numbers: money_x3 is 1 here and 13 there.
/// Only the name carries over between the two.
/// </summary>
public enum eUISpriteEffectType
{
    money_x1 = 0,
    money_x3 = 1,
    money_x5 = 2,
    get_ready = 3,
    gogogo = 4,
}

public enum eUnitType
{
    GROUND = 0,
    AIR = 1,
}

public enum eWeaponItemType
{
    NONE = -1,
    PISTOL = 0,
    GRENADE = 1,
    TRAUMA_KIT = 2,
    MISSILE_01 = 3,
    MISSILE_02 = 4,
    DRONE_MISSILE = 5,
    GRENADE_BOSS = 6,
    COUNT = 7,
}

/// <summary>
/// Numbered variants aren't always neighbours: Forest02 follows Forest01, but Village02 is 9 while
/// Village is 0, so adding one to a map doesn't reliably give its variant.
/// </summary>
public enum eMapType
{
    Village = 0,
    Badlands01 = 1,
    Badlands02 = 2,
    Forest01 = 3,
    Forest02 = 4,
    Desert01 = 5,
    Desert02 = 6,
    Ruins = 7,
    SecretBase = 8,
    Village02 = 9,
    Ruins02 = 10,
}

public enum eAnimEffectType
{
    /// <summary>
    /// Negative because 0 is a real effect, AR_1, which is also what an unassigned field holds.
    /// </summary>
    NONE = -1,
    AR_1 = 0,
    AR_2 = 1,
    Hit_Body = 2,
    Boom_Dust = 3,
    Cannon = 4,
    Drop_Boom = 5,
    Explosion = 6,
    Explosion_A = 7,
    HG_Explosion = 8,
    HG_Pistol = 9,
    Pistol2 = 10,
    Hit_Effect1 = 11,
    Hit_Effect2 = 12,
    Land_Explosion = 13,
    Shoot_Dust = 14,
    Sky_Explosion = 15,
    Vulcan = 16,
    Missile_Trail = 17,
    Fighter_Trail = 18,
    LevelUp = 19,
    Heal = 20,
    Fury = 21,
    Boom = 22,
}

public enum eMsgType
{
    NONE = 0,
    Bomb = 1,
    Reload = 2,
    EnemyBomb = 3,
    EmptyBullet = 4,
    EnemySupporter = 5,
    Injury = 6,
    Fury = 7,
    GoBoss = 8,
    GoLastBoss = 9,
    BossFury = 10,
    MainChar = 11,
    Boss = 12,
}

public enum eScenarioEventType
{
    SpawnChar = 0,
    MoveChar = 1,
    BossDie = 2,
    BossBomb = 3,
    AtkChar = 4,
    AtkBoss = 5,
    DmgChar = 6,
    DieChar = 7,
    SpawnHelicopter = 8,
    MoveBoarding = 9,
    BossRemove = 10,
    MoveHelicopter = 11,
    SpawnNextEnemy = 12,
    Ending = 13,
    FireHelicopter = 14,
    GoLobby = 15,
    BeoEnding = 16,
}

/// <summary>
/// Here NONE is 0, unlike eAnimEffectType, so an unassigned field means no effect. Names shared
/// with eBulletType differ in number: missile_01 is 7 here and 8 there.
/// </summary>
public enum eSpriteEffectType
{
    NONE = 0,
    BombPin = 1,
    Cartrige = 2,
    Cartrige_Pistol = 3,
    Cartrige_SG = 4,
    Cartrige_GL = 5,
    Bullet_SG = 6,
    missile_01 = 7,
    missile_02 = 8,
    missile_03 = 9,
    ui_icon_fury = 10,
    ui_icon_skull = 11,
    money_x1 = 12,
    money_x3 = 13,
    money_x5 = 14,
}

public enum eUIWindowType
{
    UIWindowMessage = 0,
    UIWindowPopupMedal = 1,
    UIWindowScenario = 2,
    UIWindowTutorial = 3,
    UIWindowLobbyBG = 4,
    UIWindowLobbyMain = 5,
    UIWindowLobbyHero = 6,
    UIWindowLobbyStrategy = 7,
    UIWindowLobbyMedal = 8,
    UIWindowLobbyVIP = 9,
    UIWindowLobbyCampaign = 10,
    UIWindowGameHud = 11,
    UIWindowGameResult = 12,
    UIWindowGameBottom = 13,
    UIWindowGameSkill = 14,
    UIWindowGameSpawn = 15,
    UIWindowGamePause = 16,
    UIWindowLobbyOption = 17,
    UIWindowLobbyHud = 18,
    UIWindowLobbyBottom = 19,
    UIWindowLobbyAttend = 20,
    UIWindowWait = 21,
    UIWindowLobbyProducer = 22,
    /// <summary>
    /// One past the last window, so a table of this size has a slot for each of the windows 0 to
    /// 22.
    /// </summary>
    Count = 23,
}

public enum eSoundType
{
    NONE = 0,
    AR = 1,
    HG = 2,
    Pistol = 3,
    Pistol02 = 4,
    Metal_Hit1 = 5,
    Metal_Hit2 = 6,
    Cannon_Fire1 = 7,
    LevelUp = 8,
    Hero_Hit = 9,
    Human_Hit1 = 10,
    Human_Hit2 = 11,
    Vulcan = 12,
    Missile = 13,
    Missile02 = 14,
    Destroy = 15,
    Human_Die1 = 16,
    Human_Die2 = 17,
    E_AR = 18,
    GL = 19,
    MG = 20,
    SG = 21,
    SMG = 22,
    SR = 23,
    P_AR = 24,
    ReloadStart = 25,
    ReloadEnd = 26,
    BombingStart = 27,
    BombingEnd = 28,
    UseSkill = 29,
    GetItem = 30,
    Foot01 = 31,
    Foot02 = 32,
    JumpUp = 33,
    JumpLanding = 34,
    GetReady = 35,
    GoGoGo = 36,
    IEDAttack = 37,
    MissionStart = 38,
    MissionWin = 39,
    MissionLose = 40,
    ShotMissile = 41,
    Fury = 42,
    F15E = 43,
    F35 = 44,
    SU27 = 45,
    Helicopter01 = 46,
    Helicopter02 = 47,
    Drone01 = 48,
    Drone02 = 49,
    Truck = 50,
    Truck02 = 51,
    Panzer = 52,
    TankIdle = 53,
    TankMove = 54,
    /// <summary>
    /// The six Kill sounds must stay consecutive if one is to be picked by arithmetic: Kill_1 + n -
    /// 1 gives 57, Kill_3, for n = 3, and n = 7 would run into Cover_Me.
    /// </summary>
    Kill_1 = 55,
    Kill_2 = 56,
    Kill_3 = 57,
    Kill_4 = 58,
    Kill_5 = 59,
    Kill_6 = 60,
    Cover_Me = 61,
    Cover_Me_Female = 62,
    LetsMove_Male = 63,
    LetsMove_Female = 64,
    /// <summary>
    /// Counts NONE too: 65 values, of which 64 are sounds, so a table indexed by this type leaves
    /// slot 0 for NONE.
    /// </summary>
    Count = 65,
}
