/*
 * Adds the card flash, copied from a template held by the skill window and not from the manager's
 * own list, then registered so that UpdateMgr steps it.
 */
namespace Tarvex;

public sealed partial class EffectManager
{
    /// <summary>The flash a used card leaves under <paramref name="parent"/>; none without a card or a flash template.</summary>
    public Effect? AddSkillItemEffect(Transform? parent, SkillLayoutItem? item)
    {
        if (item == null) return null;
        var belt = item.GetComponentInParent<UIWindowGameSkill>();
        // A card outside any skill window falls back to the window already made for that type.
        if (belt == null) belt = BattleWindows.Made<UIWindowGameSkill>(eUIWindowType.UIWindowGameSkill);
        var prefab = belt == null ? null : belt.Prefab_SkillItemEffect;
        if (prefab == null)
        {
            Debug.LogWarning("EffectManager: no card flash template; nothing is shown.");
            return null;
        }
        var go = Instantiate(prefab.GameObject, parent);
        go.SetActive(true);
        var effect = go.GetComponent<SkillItemEffect>()!;
        // Init comes before SetInfo because it resets play time and callbacks.
        effect.Init();
        effect.SetInfo(parent, item, SkillItemEffect.PlayLength);
        effect.Play();
        Register(effect);
        return effect;
    }
}
