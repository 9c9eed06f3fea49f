/*
 * Wires a card belt template at run time: Attach adds the belt component to the given object, then
 * finds each part by its path in CardBeltNodes. A part that is not found leaves its field null,
 * and the belt's other methods check for that.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.CardBeltNodes;

namespace Tarvex;

public partial class UIWindowGameSkill
{
    /// <summary>Puts the belt, its card and its card flash on the template and hands them the parts it names.</summary>
    public static UIWindowGameSkill Attach(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var w = go.AddComponent<UIWindowGameSkill>();
        // Without a panel here, ViewWidth falls back to the screen width, which shifts every slot.
        w.ClipPanel = Child<UIPanel>(go.Transform, N.ClipPanel);
        w.Node = go.Transform.Find(N.Node);
        w.EffectNode = go.Transform.Find(N.EffectNode);
        var card = go.Transform.Find(N.SkillItem);
        // With no card node Prefab_SkillItem stays unset, and CreateSkillItem then returns null
        // instead of dealing.
        if (card != null)
        {
            var item = card.GameObject.AddComponent<SkillLayoutItem>();
            item.Label = Child<UILabel>(card, N.Label);
            item.Icon = Child<UISprite>(card, N.Icon);
            item.LinkSprite = Child<UISprite>(card, N.LinkSprite);
            item.LinkLine = Child<UISprite>(card, N.LinkLine);
            item.Blink = Child<UISprite>(card, N.Blink);
            w.Prefab_SkillItem = item;
        }
        var flash = go.Transform.Find(N.CardFlash);
        if (flash != null)
        {
            var effect = flash.GameObject.AddComponent<SkillItemEffect>();
            // Paths are resolved from the flash, not the belt, so the card's node names serve here
            // too.
            effect.Label = Child<UILabel>(flash, N.Label);
            effect.Icon = Child<UISprite>(flash, N.Icon);
            effect.LinkSprite = Child<UISprite>(flash, N.LinkSprite);
            effect.Blink = Child<UISprite>(flash, N.Blink);
            w.Prefab_SkillItemEffect = effect;
        }
        return w;
    }

    private static T? Child<T>(Transform root, string path) where T : Component
    {
        var t = root.Find(path);
        if (t == null) return null;
        var c = t.GameObject.GetComponent<T>();
        return c == null ? null : c;
    }
}
