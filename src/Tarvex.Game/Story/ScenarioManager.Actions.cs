/*
 * Carries out the single actions of a scenario's event groups. StartEvent picks a handler by event
 * type; a handler acts at once or starts a coroutine for the part that takes time, and returns
 * without waiting for it. The coroutines test their characters for null again after waiting,
 * because a character can be removed between two frames. The handlers meet through shared state:
 * SpawnHelicopter sets Helicopter for MoveHelicopter, and FireHelicopter reads SpawnCharList. The
 * last group closes the dialogue window's curtain and then brings on the next enemies or changes
 * the scene.
 */
using System.Collections;
using Tarvex.Engine.Animation;

namespace Tarvex;

public sealed partial class ScenarioManager
{
    /// <summary>The cross-fade of every clip the actions play.</summary>
    public const float ClipFade = 0.2f;

    /// <summary>
    /// Blasts and hits use this depth and dust uses the next one up, which keeps the two apart when
    /// they are shown at the same point.
    /// </summary>
    public const int EffectDepth = 6000;
    public const int DustDepth = 6001;

    /// <summary>The boss's blow-up: the waits before the first and second blast and before the third.</summary>
    public const float BombFirstWait = 0.5f;
    /// <summary>
    /// With the first wait of 0.5 s and the third of 0.2 s, the blasts come 0.5, 1.0 and 1.2 s
    /// after the event.
    /// </summary>
    public const float BombSecondWait = 0.5f;
    public const float BombThirdWait = 0.2f;
    public const float BombSecondShift = -30f;
    /// <summary>
    /// Measured from the second blast, not from the boss: -30 + 50 puts the third one at +20 from
    /// where the boss stood.
    /// </summary>
    public const float BombThirdShift = 50f;

    public const float ShotHitScale = 1.5f;

    public const float HelicopterSize = 1.5f;
    public const float LandingDepth = 50f;
    public const float LandingTime = 1f;
    public const float LandedIdleSpeed = 0.3f;
    public const float LiftHeight = 200f;
    public const float LiftTime = 2f;

    public const float MissileLaunchHeight = 100f;
    /// <summary>
    /// Added to the position as it is, unlike the missile's two heights, which go through
    /// Util.ConvertWorldPos first.
    /// </summary>
    public const float MissileReach = 3f;
    public const float MissileAimHeight = 50f;
    public const float MissileAngle = 45f;
    public const float MissileTime = 0.3f;
    public const float MissileScale = 0.23f;

    public const float CurtainInTime = 2f;
    public const float CurtainOut = 3f;
    /// <summary>
    /// Must not be shorter than CurtainInTime, or the enemies or the scene would change while the
    /// curtain is still closing. Here the two are equal.
    /// </summary>
    public const float CurtainWait = 2f;
    public const float LobbyCurtain = 1f;
    public const float LobbySlowMotion = 0.3f;
    public const float BeoCurtain = 0.2f;
    /// <summary>
    /// Longer than the Beo fade of 0.2 s, so the closed curtain holds for about 0.8 s before the
    /// scene changes.
    /// </summary>
    public const float BeoWait = 1f;

    /// <summary>
    /// Both names are looked up among the registered scenes in LoadStoryScene, so they have to
    /// match the names used for registration; otherwise the story goes to the lobby.
    /// </summary>
    public const string EndingScene = "Ending";
    public const string BeoEndingScene = "BeoEnding";

    /// <summary>
    /// An event type without a case does nothing. Nothing is returned about how long an action
    /// takes, so a caller that has to wait needs its own measure.
    /// </summary>
    private void StartEvent(ScenarioEventData data)
    {
        switch (data.ScenarioEventType)
        {
            case eScenarioEventType.SpawnChar: SpawnChar(data); break;
            case eScenarioEventType.MoveChar: MoveChar(data); break;
            case eScenarioEventType.BossDie: BossDie(data); break;
            case eScenarioEventType.BossBomb: BossBomb(data); break;
            case eScenarioEventType.AtkChar: AtkChar(data); break;
            case eScenarioEventType.AtkBoss: AtkBoss(data); break;
            case eScenarioEventType.DmgChar: DmgChar(data); break;
            case eScenarioEventType.DieChar: DieChar(data); break;
            case eScenarioEventType.SpawnHelicopter: SpawnHelicopter(data); break;
            case eScenarioEventType.MoveBoarding: MoveBoarding(data); break;
            case eScenarioEventType.BossRemove: BossRemove(data); break;
            case eScenarioEventType.MoveHelicopter: MoveHelicopter(data); break;
            case eScenarioEventType.SpawnNextEnemy: SpawnNextEnemy(data); break;
            case eScenarioEventType.Ending: Ending(data); break;
            case eScenarioEventType.FireHelicopter: FireHelicopter(data); break;
            case eScenarioEventType.GoLobby: GoLobby(data); break;
            case eScenarioEventType.BeoEnding: BeoEnding(data); break;
        }
    }

    // ---- the boss ----

    public void BossDie(ScenarioEventData data)
    {
        var boss = ObjectManager.BOSS;
        if (boss == null) return;
        // A true result means the Die clip is playing and the job is done. Otherwise the boss goes
        // straight to the DieEnd clip, and only then is its pistol part switched on here.
        if (boss.PlayAnim(AniClip.Die, ClipFade)) return;
        boss.PlayAnim(AniClip.DieEnd, ClipFade);
        var pistol = boss.FindAnimTransform(CharNode.PartPistol);
        if (pistol != null) pistol.GameObject.SetActive(true);
    }

    public void BossBomb(ScenarioEventData data)
    {
        var boss = ObjectManager.BOSS;
        if (boss == null) return;
        // The boss found now is handed to the coroutine, so that its later steps work on this one
        // character.
        StartCoroutine(_BossBomb(boss));
    }

    private IEnumerator _BossBomb(BossChar boss)
    {
        yield return new WaitForSeconds(BombFirstWait);
        // a boss gone meanwhile is not blown up (asking the registry again could make a new one)
        if (boss == null) yield break;
        // Kept in a local because the boss is removed before the second blast, while the second
        // and third are still placed relative to this point.
        var p = boss.MyTransform.Position;
        Blast(p);
        yield return new WaitForSeconds(BombSecondWait);
        var om = ObjectManager.INSTANCE;
        // A boss that has vanished only skips the removal; the remaining two blasts follow all the
        // same.
        if (boss != null && om != null) om.RemoveChar(boss.Index, 0f, true);
        Blast(p + new Vector3(Util.ConvertWorldPos(BombSecondShift), 0f, 0f));
        yield return new WaitForSeconds(BombThirdWait);
        Blast(p + new Vector3(Util.ConvertWorldPos(BombSecondShift + BombThirdShift), 0f, 0f));
    }

    private static void Blast(Vector3 p)
    {
        // Played before the effect manager is tested, so the blast is heard even when there is
        // nothing to draw it.
        SoundManager.PlaySound(eSoundType.HG, p);
        var fx = EffectManager.INSTANCE;
        if (fx == null) return;
        fx.AddAnimEffect(eAnimEffectType.HG_Explosion, p, EffectDepth, 3f, false, 1f, null);
        fx.AddAnimEffect(eAnimEffectType.Boom_Dust, p, DustDepth, 2f, false, 1f, null);
    }

    public void BossRemove(ScenarioEventData data)
    {
        var boss = ObjectManager.BOSS;
        var om = ObjectManager.INSTANCE;
        if (boss == null || om == null) return;
        // Takes the boss away at once, with neither the blasts nor the waits of _BossBomb.
        om.RemoveChar(boss.Index, 0f, true);
    }

    // ---- scripted shots and hits ----

    public void AtkChar(ScenarioEventData data)
    {
        var c = FindScenarioChar(data.CharStringIndex);
        if (c == null) return;
        // The last argument only mirrors the hit effect: true for a scenario character, false for
        // the boss in AtkBoss.
        StartCoroutine(_AtkChar(c, data.AtkLength, true));
    }

    public void AtkBoss(ScenarioEventData data)
    {
        var boss = ObjectManager.BOSS;
        if (boss == null) return;
        StartCoroutine(_AtkChar(boss, data.AtkLength, false));
    }

    private IEnumerator _AtkChar(Char shooter, int atkLength, bool flip)
    {
        shooter.PlayAnim(AniClip.Atk01, ClipFade);
        // No target is passed; the shot's reach comes from the event's AtkLength, converted to
        // world size.
        var bullet = shooter.Shoot(null, 0, Util.ConvertWorldPos(atkLength));
        // Without a bullet there is no hit effect either, but the attack clip has already been
        // started.
        if (bullet == null) yield break;
        // Read now because the bullet is pooled and may be switched off before the hit is drawn.
        // The effect appears at this end point even if the bullet stopped earlier.
        var to = bullet.mTo;
        // a pooled bullet that hit something is switched off before it reaches its end
        while (bullet != null && bullet.GameObject.ActiveInHierarchy && bullet.CheckMove(to)) yield return null;
        var fx = EffectManager.INSTANCE;
        if (fx != null) fx.AddAnimEffect(eAnimEffectType.Hit_Body, to, EffectDepth, ShotHitScale, flip, 1f, null);
    }

    public void DmgChar(ScenarioEventData data)
    {
        var c = FindScenarioChar(data.CharStringIndex);
        // PlayNow with a zero fade makes the hit cut in at once; a queued clip would wait for the
        // running one to end.
        if (c != null) c.CrossFadeQueuedAnim(AniClip.Dmg, 0f, QueueMode.PlayNow);
    }

    public void DieChar(ScenarioEventData data)
    {
        var c = FindScenarioChar(data.CharStringIndex);
        if (c != null) c.PlayAnim(AniClip.Die, ClipFade);
    }

    // ---- the helicopter ----

    public void SpawnHelicopter(ScenarioEventData data)
    {
        var heli = SpawnChar(data.Order, data.CharStringIndex, data.IsAlly, 0f, 0, 0);
        if (heli == null) return;
        // Remembered for MoveHelicopter, which has no other way to find it. A later spawn replaces
        // it, and a failed one leaves the former value.
        Helicopter = heli;
        heli.SetCharSize(HelicopterSize);
        var follow = CameraFollow.INSTANCE;
        if (follow != null) follow.SetPlayer(heli.MyTransform, false);
        // Has to come before the coroutine, which takes a false CheckMove as the end of the flight
        // and would otherwise start the landing too early.
        MoveChar(heli, data);
        StartCoroutine(_SpawnHelicopter(heli));
    }

    private IEnumerator _SpawnHelicopter(ScenarioChar heli)
    {
        while (heli != null && heli.CheckMove()) yield return null;
        // the walk passes its mark in one frame and is put on it in the next: land from the mark
        yield return null;
        if (heli == null) yield break;
        var from = heli.MyTransform.Position;
        // Only the height changes. The goal lies LandingDepth below the ground line, and X and Z
        // stay where the flight ended.
        var to = new Vector3(from.X, ObjectManager.GroundYPos - Util.ConvertWorldPos(LandingDepth), from.Z);
        float t = 0f;
        while (true)
        {
            if (heli == null) yield break;
            // With long frames of 0.4 s, t runs 0, 0.4, 0.8 and then 1.2, which ends the loop with
            // the helicopter only 80% of the way down.
            if (t > LandingTime) break;
            heli.MyTransform.Position = Vector3.Lerp(from, to, MathF.Min(t / LandingTime, 1f));
            yield return null;
            t += Time.DeltaTime;
        }
        // Closes whatever gap the last step left, so the landing ends exactly on its goal at any
        // frame rate.
        heli.MyTransform.Position = to;
        // Slows the idle clip on the ground; MoveHelicopter sets it back to 1 before the lift.
        SetIdleSpeed(heli, LandedIdleSpeed);
    }

    public void MoveHelicopter(ScenarioEventData data)
    {
        var heli = Helicopter;
        // Does nothing unless SpawnHelicopter has run and its helicopter still exists. The landing
        // should be over by now, since the landing and the lift both write the position in every
        // frame.
        if (heli == null) return;
        SetIdleSpeed(heli, 1f);
        StartCoroutine(_MoveHelicopter(heli, data));
    }

    private IEnumerator _MoveHelicopter(ScenarioChar heli, ScenarioEventData data)
    {
        var from = heli.MyTransform.Position;
        // The height is counted from the ground line, not from the helicopter: landed at 50 below,
        // it climbs to 200 above in LiftTime.
        var to = new Vector3(from.X, ObjectManager.GroundYPos + Util.ConvertWorldPos(LiftHeight), from.Z);
        float t = 0f;
        while (true)
        {
            if (heli == null) yield break;
            if (t > LiftTime) break;
            heli.MyTransform.Position = Vector3.Lerp(from, to, MathF.Min(t / LiftTime, 1f));
            yield return null;
            t += Time.DeltaTime;
        }
        heli.MyTransform.Position = to;
        // The event's own move starts only here, so the helicopter first rises straight up and
        // then flies off.
        MoveChar(heli, data);
    }

    private static void SetIdleSpeed(Char c, float speed)
    {
        var anim = c.Anim;
        if (anim == null) return;
        var idle = anim.GetState(AniClip.Idle);
        // Only the Idle state is changed; the character's other clips keep their speed. A missing
        // animation or state is passed over.
        if (idle != null) idle.Speed = speed;
    }

    public void MoveBoarding(ScenarioEventData data)
    {
        var c = FindScenarioChar(data.CharStringIndex);
        if (c == null) return;
        // Started before the coroutine, which waits for this walk to end and then removes the
        // character as if it had climbed aboard.
        MoveChar(c, data);
        StartCoroutine(_MoveBoarding(c));
    }

    private IEnumerator _MoveBoarding(ScenarioChar c)
    {
        while (c != null && c.CheckMove()) yield return null;
        var om = ObjectManager.INSTANCE;
        if (c != null && om != null) om.RemoveChar(c.Index, 0f, true);
    }

    public void FireHelicopter(ScenarioEventData data)
    {
        // Looks the shooter up by OrderSelect instead of using Helicopter, so any character in the
        // list can fire. The null test covers an entry whose character is gone.
        if (!SpawnCharList.TryGetValue(data.OrderSelect, out var c) || c == null) return;
        var s = c.MyTransform.Position + new Vector3(0f, Util.ConvertWorldPos(MissileLaunchHeight), 0f);
        // Allies fire towards larger X and the others towards smaller X. The end height is taken
        // from the ground line, so it does not depend on how high the shooter hovers.
        var e = new Vector3(s.X + (c.IsAlly ? MissileReach : -MissileReach), ObjectManager.GroundYPos + Util.ConvertWorldPos(MissileAimHeight), s.Z);
        SoundManager.PlaySound(eSoundType.BombingStart, s);
        var fx = EffectManager.INSTANCE;
        if (fx != null) fx.AddMoveSpriteEffect(eSpriteEffectType.missile_01, s, e, MissileAngle, false, MissileTime, MissileScale, c.SortingOrder, c.ShootDir == eDirection.LEFT, null);
        // The blast is delayed by the missile's own flight time, so it goes off as the missile
        // arrives.
        StartCoroutine(_EndShotBomb(MissileTime, e));
    }

    private IEnumerator _EndShotBomb(float delay, Vector3 point)
    {
        // Takes back the aim height added in FireHelicopter: the missile ends 50 above the ground
        // line, and 50 - 50 = 0 puts the blast on it.
        point.Y -= Util.ConvertWorldPos(MissileAimHeight);
        yield return new WaitForSeconds(delay);
        var fx = EffectManager.INSTANCE;
        if (fx != null)
        {
            fx.AddAnimEffect(eAnimEffectType.Boom, point, EffectDepth, 1f, false, 1f, null);
            fx.AddAnimEffect(eAnimEffectType.Boom_Dust, point, DustDepth, 4f, false, 1f, null);
        }
        // Outside the effect test, so the blast is heard even without an effect manager.
        SoundManager.PlaySound(eSoundType.BombingEnd, point);
    }

    // ---- the curtain and the hand-overs ----

    public void SpawnNextEnemy(ScenarioEventData data) => StartCoroutine(_SpawnNextEnemy());

    private IEnumerator _SpawnNextEnemy()
    {
        CurtainIn(CurtainInTime, null);
        // Waits in real time, so slow motion or a halted game clock cannot hold the hand-over up.
        yield return new WaitForSecondsRealtime(CurtainWait);
        var om = ObjectManager.INSTANCE;
        if (om != null) om.SpawnNextEnemys();
        var window = Window;
        // The window is asked for again after the wait, as it may have closed meanwhile. The
        // curtain opens only after the new enemies have been spawned behind it.
        if (window != null) window.FadeOut(CurtainOut);
    }

    public void Ending(ScenarioEventData data) => StartCoroutine(_Ending(CurtainInTime, CurtainWait, EndingScene));

    public void BeoEnding(ScenarioEventData data) => StartCoroutine(_Ending(BeoCurtain, BeoWait, BeoEndingScene));

    /// <summary>
    /// Shared by both endings, which differ only in their times and target scene. The wait must be
    /// at least as long as the fade.
    /// </summary>
    private IEnumerator _Ending(float fade, float wait, string scene)
    {
        CurtainIn(fade, null);
        yield return new WaitForSecondsRealtime(wait);
        var wm = UIWindowManager.INSTANCE;
        // Open dialogs are cleared while the curtain covers them and before the scene is left.
        if (wm != null) wm.ClearDialog();
        LoadStoryScene(scene);
    }

    public void GoLobby(ScenarioEventData data)
    {
        // Set before the coroutine starts, so the slow motion already applies while the curtain
        // closes.
        BattleTimeScale.SetEvent(LobbySlowMotion);
        StartCoroutine(_GoLobby());
    }

    private IEnumerator _GoLobby()
    {
        CurtainIn(LobbyCurtain, null);
        // Runs on game time, unlike the real-time waits of the other curtain actions. At a time
        // scale of 0.3 this one second would last about 3.3 real seconds.
        yield return new WaitForSeconds(LobbyCurtain);
        ToLobby();
    }

    private static void ToLobby()
    {
        var pd = PlayData.INSTANCE;
        // The loading scene is the same for every target, so the lobby has to be named in PlayData
        // before it is opened.
        if (pd != null) pd.NextScene = eScene.Lobby;
        SceneManager.LoadScene(SceneNames.Loading);
    }

    // the endings may not be built yet: the story then goes on as its lobby hand-over would
    private static void LoadStoryScene(string scene)
    {
        if (Tarvex.Engine.EngineRuntime.Current.Scenes.IsRegistered(scene))
        {
            // Returns right after the load, so the fallback below cannot request a second scene.
            SceneManager.LoadScene(scene);
            return;
        }
        Debug.Log($"Scene '{scene}' is not there; the story goes on to the lobby's hand-over.");
        ToLobby();
    }

    private static void CurtainIn(float duration, string? text)
    {
        var window = Window;
        // Without a window no curtain is drawn, but the callers still wait their full time and
        // then carry on.
        if (window != null) window.FadeIn(duration, text);
    }
}
