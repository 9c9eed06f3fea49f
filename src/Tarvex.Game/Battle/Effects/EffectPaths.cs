namespace Tarvex;

/// <summary>Names of the effect templates, atlases and sprites the effects load.</summary>
public static class EffectPaths
{
    public const string AnimEffect = "Prefab_AnimEffect";
    public const string MoveSprite = "Prefab_MoveSprite";
    public const string CurveSprite = "Prefab_CurveSprite";
    public const string Bullet = "Prefab_Bullet";
    public const string FallingMoney = "Prefab_FallingMoneyEffect";
    public const string TextDelay = "Prefab_TextDelay";
    public const string TextOutlineDelay = "Prefab_TextOutlineDelay";
    public const string StampSprite = "Prefab_StampSpriteEffect";
    public const string DropMoney = "Prefab_DropMoneyEffect";
    public const string EffectPool = "Prefab/EffectPool";
    public const string Manager = "Prefab/EffectManager";

    /// <summary>The copied templates the manager holds, one per kind.</summary>
    public const string AimRing = "Effect/AimEffect";
    public const string TextStamp = "Effect/TextStampEffect";
    public const string UITextStamp = "Effect/UITextStampEffect";
    public const string UIBGTextStamp = "Effect/UIBGTextStampEffect";
    public const string UITextDelay = "Effect/UITextDelayEffect";

    /// <summary>Sprites and flip-books of the battle world's effects.</summary>
    public const string WorldAtlas = "SpriteCollections/Effect";

    /// <summary>Sprites of the interface effects.</summary>
    public const string UIAtlas = "EffectUIAtlas";

    public const string MoneySpriteFormat = "effect_money{0:00}";
    public const string Shadow = "shadow";
    public const string AimRingSprite = "aim_ring";
    public const string BannerBackdrop = "banner_bg";

    /// <summary>Every template spawned from the pool, in the order the manager lists them.</summary>
    public static readonly string[] Pooled = [AnimEffect, MoveSprite, CurveSprite, Bullet, FallingMoney, TextDelay, TextOutlineDelay, StampSprite, DropMoney];

    /// <summary>Every template copied into the manager's list.</summary>
    public static readonly string[] Copied = [AimRing, TextStamp, UITextStamp, UIBGTextStamp, UITextDelay];
}
