/*
 * Starts the effects that live on the window manager's effect panel: coins, stamps and texts. Each
 * method takes an instance from the pool with Spawn or from a held template with Copy, fills it
 * with SetInfo, places it, plays it and registers it for UpdateMgr to step and dispose of. Spawn
 * and Copy already run Init, which clears play time and end callback, so SetInfo must follow them.
 * When no instance can be made the methods return null, and the end callback is not run.
 */
using System.Collections;
using Tarvex.Engine.Ui;

namespace Tarvex;

public sealed partial class EffectManager
{
    /// <summary>
    /// Registers the coin without playing it: the base UpdateEffect passes over an effect until
    /// Play sets isUpdate, so the caller decides when it starts.
    /// </summary>
    public Effect? CreateDropMoneyEffect(eUISpriteEffectType effectType, long addBay, Vector3 dropFrom, Vector3 dropTo, Vector3 moveTo, float playTime, float scale, int depth)
    {
        var effect = Spawn<DropMoneyEffect>(EffectPaths.DropMoney, dropFrom, DrawEffectPanel);
        if (effect == null) return null;
        effect.SetInfo(addBay, dropFrom, dropTo, moveTo, playTime, depth);
        effect.EffectType = effectType;
        // Read back from the effect, so the coin stands at the start point that SetInfo stored.
        effect.Transform.Position = effect.DropFromPos;
        effect.Transform.LocalScale = new Vector3(scale, scale, scale);
        Register(effect);
        return effect;
    }

    public Effect? AddDropMoneyEffect(eUISpriteEffectType effectType, long addBay, Vector3 dropFrom, Vector3 dropTo, Vector3 moveTo, float playTime, float scale, int depth)
    {
        var effect = CreateDropMoneyEffect(effectType, addBay, dropFrom, dropTo, moveTo, playTime, scale, depth);
        if (effect != null) effect.Play();
        return effect;
    }

    public Effect? AddUITextDelayEffect(Vector3 pos, string text, Color color, int size, float playTime, float delayTime, Action? endEffect)
    {
        var effect = Copy<UITextDelayEffect>(DrawEffectPanel);
        if (effect == null) return null;
        effect.SetInfo(text, color, size, playTime, delayTime, endEffect);
        return ShowUIText(effect, pos);
    }

    /// <summary>
    /// This form takes a label style and has neither a start delay nor an end callback.
    /// </summary>
    public Effect? AddUITextDelayEffect(Vector3 pos, string text, Color color, int size, UILabelEffect effectStyle, float playTime)
    {
        var effect = Copy<UITextDelayEffect>(DrawEffectPanel);
        if (effect == null) return null;
        effect.SetInfoDelayOnly(text, color, size, effectStyle, playTime);
        return ShowUIText(effect, pos);
    }

    /// <summary>
    /// Shared last steps of both text forms. The scale is set to one and the position is in world
    /// space, even though the parent is a panel. The object is also queued to be switched on once
    /// the frame has been drawn.
    /// </summary>
    private Effect ShowUIText(UITextDelayEffect effect, Vector3 pos)
    {
        effect.Transform.LocalScale = Vector3.One;
        effect.Transform.Position = pos;
        effect.Play();
        Register(effect);
        ShowAtEndOfFrame(effect);
        return effect;
    }

    public Effect? AddUIStampSpriteEffect(eUISpriteEffectType effectType, Vector3 pos, float playTime, float startAlpha, eEffectState startState)
    {
        var panel = DrawEffectPanel;
        var effect = Spawn<UIStampSpriteEffect>(EffectPaths.StampSprite, pos, panel);
        if (effect == null) return null;
        effect.SetInfo(effectType, playTime, startAlpha, startState);
        // Here pos is meant relative to the panel, so it replaces the position given to Spawn.
        effect.Transform.LocalPosition = pos;
        effect.Play();
        Register(effect);
        return effect;
    }

    public Effect? AddUITextStampEffect(Vector3 pos, string text, Color color, int size, float playTime, eEffectState startState, Action? endEffect)
    {
        var effect = Copy<UITextStampEffect>(DrawEffectPanel);
        if (effect == null) return null;
        effect.SetInfo(text, color, size, playTime, startState, endEffect);
        effect.Transform.LocalPosition = pos;
        effect.Play();
        Register(effect);
        return effect;
    }

    /// <summary>The stamp text after <paramref name="delayTime"/> seconds of game time; never, when the scene ends first.</summary>
    public void DelayUITextStampEffect(float delayTime, Vector3 pos, string text, Color color, int size, float playTime, eEffectState startState, Action? endEffect)
        => StartCoroutine(DelayStamp(delayTime, pos, text, color, size, playTime, startState, endEffect));

    /// <summary>
    /// The copy is made only after the wait, so it uses the panel that exists then. If the sequence
    /// is stopped early, no effect is made and endEffect is not called.
    /// </summary>
    private IEnumerator DelayStamp(float delayTime, Vector3 pos, string text, Color color, int size, float playTime, eEffectState startState, Action? endEffect)
    {
        yield return new WaitForSeconds(delayTime);
        AddUITextStampEffect(pos, text, color, size, playTime, startState, endEffect);
    }

    /// <summary>
    /// Scale and local position are set after Copy has parented the banner, so both are relative to
    /// the panel.
    /// </summary>
    public Effect? AddUIBGTextStampEffect(Vector3 pos, string text, Color color, Color bgColor, int size, float playTime, eEffectState startState, Action? endEffect)
    {
        var effect = Copy<UIBGTextStampEffect>(DrawEffectPanel);
        if (effect == null) return null;
        effect.SetInfo(text, color, bgColor, size, playTime, startState, endEffect);
        effect.Transform.LocalScale = Vector3.One;
        effect.Transform.LocalPosition = pos;
        effect.Play();
        Register(effect);
        return effect;
    }
}
