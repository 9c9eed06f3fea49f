namespace Tarvex;

/// <summary>Child names and sizes of the card belt's template: the template lays them out, the belt finds them.</summary>
public static class CardBeltNodes
{
    public const string ClipPanel = "ClipPanel";
    public const string Node = "ClipPanel/Node";
    public const string EffectNode = "ClipPanel/EffectNode";
    public const string SkillItem = "Prefab_SkillItem";
    public const string CardFlash = "Prefab_SkillItemEffect";

    // parts of a card and of its flash
    public const string Label = "Label";
    public const string Icon = "Icon";
    public const string LinkSprite = "LinkSprite";
    public const string LinkLine = "LinkLine";
    public const string Blink = "Blink";

    /// <summary>A card's face: one slot wide.</summary>
    public const int CardWidth = 110;
    public const int CardHeight = 130;

    /// <summary>The belt's view: six slots and a little room at the right end.</summary>
    public const int ViewWidth = 700;
    public const int ViewHeight = 140;
}
