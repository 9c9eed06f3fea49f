namespace Tarvex;

/// <summary>Where the overhead dialogs' and the drop item's templates are registered, and the names of their parts.</summary>
public static class DialogPaths
{
    public const string CharInfo = "UI/Dialog/CharInfoDialog";
    public const string CharInfoAir = "UI/Dialog/CharInfoAirDialog";
    public const string ItemInfo = "UI/Dialog/ItemInfoDialog";
    public const string EnemySpawnInfo = "UI/Dialog/EnemySpawnInfoDialog";
    public const string BalloonMsg = "UI/Dialog/BalloonMsgDialog";
    public const string DropItem = "Object/DropItem";

    // parts of the character dialog
    public const string Name = "Name";
    public const string Text = "Text";
    public const string HPBar = "HPBar";
    public const string DelayBar = "DelayBar";
    public const string BarFill = "Fill";
    public const string BarBG = "BG";
    public const string Fury = "Fury";
    public const string FuryValue = "Fury/FuryValue";
    public const string BossFury = "BossFury";
    public const string BossFuryValue = "BossFury/BossFuryValue";

    // parts of the balloon and the warning
    public const string LabelText = "LabelText";
    public const string Frame = "Frame";
    public const string LArrow = "LArrow";
    public const string RArrow = "RArrow";
    public const string Count = "Count";

    // the drop item's text point
    public const string DialogPos = "DialogPos";

    /// <summary>The drop items' sprites by kind, in the order of <see cref="eDropItemType"/>.</summary>
    public static readonly string[] DropSprites = ["drop_item_heal", "drop_item_def", "drop_item_bullet"];
    public const string DropAtlas = "SpriteCollections/DropItem";

    public static T? Find<T>(Component owner, string path) where T : Component
    {
        var t = owner.Transform.Find(path);
        return t == null ? null : t.GetComponent<T>();
    }

    public static GameObject? FindObject(Component owner, string path)
    {
        var t = owner.Transform.Find(path);
        return t == null ? null : t.GameObject;
    }
}
