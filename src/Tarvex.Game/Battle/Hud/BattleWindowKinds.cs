/*
 * Turns a bare battle window template into a working window by adding its behaviour and wiring in
 * the widgets found by node path. Attach picks the builder for the window type, then sets the
 * properties common to the battle windows. The builders for the bottom bar and the HUD also add
 * helper components to child nodes, while those for pause and result only fill references.
 * Optional nodes are checked before anything is added to them, so a template lacking one still
 * gives a window, with that part left unset. Components are added without looking for existing
 * ones, so a template should pass through here once.
 */
using Tarvex.Engine.Ui;
using N = Tarvex.BattleWindowNodes;
using static Tarvex.TemplateParts;

namespace Tarvex;

/// <summary>Puts each battle window's behaviour on its template and hands it the widgets the template names.</summary>
public static class BattleWindowKinds
{
    public static void Attach(eUIWindowType type, GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        // The skill window wires itself in its own Attach, and the spawn window gets its component
        // with no widgets handed over here. A type outside this list throws before any component
        // is added.
        UIWindow window = type switch
        {
            eUIWindowType.UIWindowGameBottom => AttachBottom(go),
            eUIWindowType.UIWindowGameHud => AttachHud(go),
            eUIWindowType.UIWindowGamePause => AttachPause(go),
            eUIWindowType.UIWindowGameResult => AttachResult(go),
            eUIWindowType.UIWindowGameSkill => UIWindowGameSkill.Attach(go),
            eUIWindowType.UIWindowGameSpawn => go.AddComponent<UIWindowGameSpawn>(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no battle window"),
        };
        window.WindowType = type;
        // Pause is the only battle window treated as a popup.
        window.IsPopup = type == eUIWindowType.UIWindowGamePause;
        window.UsedScene = eScene.Game;
    }

    private static UIWindowGameBottom AttachBottom(GameObject go)
    {
        var w = go.AddComponent<UIWindowGameBottom>();
        var padGo = Node(go, N.MoveCtrl);
        // Without the pad's node the window's MoveCtrl is not set, and its touch area and arrows
        // are not looked up.
        if (padGo != null)
        {
            var pad = padGo.AddComponent<UIMoveCtrl>();
            pad.TouchArea = Find<UIWidget>(go, N.TouchArea);
            pad.Btn_L = Find<UIButton>(go, N.BtnL);
            pad.Btn_R = Find<UIButton>(go, N.BtnR);
            w.MoveCtrl = pad;
        }
        w.Btn_Atk = Find<UIButton>(go, N.BtnAtk);
        if (w.Btn_Atk != null)
        {
            // The press behaviour and the attack behaviour both sit on the button's own object, so
            // a missing button drops the whole attack group.
            w.Btn_Atk.GameObject.AddComponent<UIButtonPressed>();
            var atk = w.Btn_Atk.GameObject.AddComponent<UIAtkButton>();
            atk.Pressed = Find<UISprite>(go, N.AtkPressed);
            atk.SpriteGun = Find<UISprite>(go, N.AtkGun);
            atk.SpritePistol = Find<UISprite>(go, N.AtkPistol);
            foreach (var m in new[] { N.AtkMuzzle0, N.AtkMuzzle1 })
            {
                var s = Find<UISprite>(go, m);
                // A missing muzzle is left out rather than stored as null, so positions can shift:
                // with only AtkMuzzle1 present, it is at index 0.
                if (s != null) atk.SpriteGunMuzzle.Add(s);
            }
            atk.Prefab_Cartrige = Find<UISprite>(go, N.AtkCartrige);
            // These two are sprite names, not node paths, so they are passed on without a lookup.
            atk.GunCartrigeSpriteName = N.CaseGunSprite;
            atk.PistolCartrigeSpriteName = N.CasePistolSprite;
        }
        var jump = Node(go, N.BtnJump);
        if (jump != null)
        {
            // Jump gets only the press behaviour; no window field is set for it, though its widget
            // joins UseEnableWidgets below.
            jump.AddComponent<UIButtonPressed>();
        }
        w.Label_ShootCount = Find<UILabel>(go, N.ShootCount);
        w.Label_Shield = Find<UILabel>(go, N.Shield);
        var furyGo = Node(go, N.Fury);
        if (furyGo != null)
        {
            var fury = furyGo.AddComponent<UIFuryProgress>();
            for (int i = 0; i < N.FuryDots; i++)
            {
                // Dots are numbered from 0, so the third one's path is Fury, a slash, then FuryDot
                // followed by 2. They must be added in this order for the list to match their
                // numbers.
                var dot = Find<UIWidget>(go, N.Fury + "/" + N.FuryDot + i);
                if (dot != null) fury.Progress.Add(dot);
            }
            w.ProgressBar_Fury = fury;
        }
        w.Label_FuryValue = Find<UILabel>(go, N.FuryValue);
        w.Btn_Fire = Find<UIButton>(go, N.BtnFire);
        w.Sprite_FireIcon = Find<UISprite>(go, N.FireIcon);
        w.Sprite_FireBlink = Find<UISprite>(go, N.FireBlink);
        w.Label_Fire = Find<UILabel>(go, N.FireLabel);
        w.Label_FireCoolTime = Find<UILabel>(go, N.FireCoolTime);
        // Gathers the controls as plain widgets in one list; a new button that should belong to
        // that group must be added here too.
        foreach (var path in new[] { N.BtnL, N.BtnR, N.BtnAtk, N.BtnJump, N.BtnFire })
        {
            var widget = Find<UIWidget>(go, path);
            if (widget != null) w.UseEnableWidgets.Add(widget);
        }
        return w;
    }

    private static UIWindowGameHud AttachHud(GameObject go)
    {
        var w = go.AddComponent<UIWindowGameHud>();
        w.BossHP = Bar(go, N.BossHP);
        w.BossFury = Bar(go, N.BossFury);
        w.BossFuryDeck = Find<UISprite>(go, N.BossFuryDeck);
        var bay = Find<UILabel>(go, N.LabelBay);
        if (bay != null)
        {
            // The counter is put on the label's own object and must be told which label to write
            // to.
            w.LabelBay = bay.GameObject.AddComponent<UICountLabel>();
            w.LabelBay.Label = bay;
        }
        w.PauseBtn = Find<UIButton>(go, N.PauseBtn);
        w.PauseIcon = Find<UISprite>(go, N.PauseIcon);
        w.BossTag = Node(go, N.BossTag);
        w.HuntRate = Find<UILabel>(go, N.HuntRate);
        w.RankScore = Find<UIWidget>(go, N.RankScore);
        w.RankScoreValue = Find<UILabel>(go, N.RankScoreValue);
        var backupGo = Node(go, N.Backup);
        if (backupGo != null)
        {
            var b = backupGo.AddComponent<UIBackupButton>();
            b.BG = Find<UISprite>(go, N.BackupBG);
            // The grey-scale component goes on the background sprite's object, not on the backup
            // button itself.
            if (b.BG != null) b.BG.GameObject.AddComponent<UIGrayScale>();
            var fill = Find<UISprite>(go, N.BackupProgress);
            // Wired as in Bar, but a missing fill leaves only Progress unset and the rest of the
            // button is still built.
            if (fill != null)
            {
                b.Progress = fill.GameObject.AddComponent<UIClipProgressBar>();
                b.Progress.FG = fill;
            }
            b.BackImg = Find<UISprite>(go, N.BackupImg);
            b.BackupCnt = Find<UILabel>(go, N.BackupCnt);
            b.BackupRate = Find<UILabel>(go, N.BackupRate);
            b.Blink = Find<UISprite>(go, N.BackupBlink);
            w.BackupBtn = b;
        }
        var killGo = Node(go, N.Kill);
        if (killGo != null)
        {
            // The kill effect is not stored on the window; it is reachable only as a component of
            // its node.
            var k = killGo.AddComponent<UIKillEffect>();
            k.Prefab_KillSprite = Find<UISprite>(go, N.KillSprite);
            k.Label = Find<UILabel>(go, N.KillLabel);
            k.BlinkLabel = Find<UILabel>(go, N.KillBlink);
        }
        return w;
    }

    /// <summary>
    /// Makes a sprite into a progress bar that uses the sprite itself as its foreground; returns
    /// null when the path has no sprite, so the window's bar field is then null.
    /// </summary>
    private static UIClipProgressBar? Bar(GameObject go, string path)
    {
        var s = Find<UISprite>(go, path);
        if (s == null) return null;
        var bar = s.GameObject.AddComponent<UIClipProgressBar>();
        bar.FG = s;
        return bar;
    }

    private static UIWindowGamePause AttachPause(GameObject go)
    {
        var w = go.AddComponent<UIWindowGamePause>();
        w.Title = Find<UILabel>(go, N.Title);
        w.SoundBtn = Find<UIToggle>(go, N.SoundBtn);
        return w;
    }

    private static UIWindowGameResult AttachResult(GameObject go)
    {
        var w = go.AddComponent<UIWindowGameResult>();
        w.Win = Find<UIWidget>(go, N.Win);
        w.Lose = Find<UIWidget>(go, N.Lose);
        w.TouchLabel = Find<UILabel>(go, N.TouchLabel);
        w.WidgetResult = Find<UIWidget>(go, N.Result);
        // The two outcome nodes are taken as whole objects, while Win and Lose above are taken as
        // widgets.
        w.ResultWin = Node(go, N.ResultWin);
        w.ResultFail = Node(go, N.ResultFail);
        w.Title = Find<UILabel>(go, N.ResultTitle);
        w.Hire = Find<UILabel>(go, N.Hire);
        w.Insuarance = Find<UILabel>(go, N.Insuarance);
        w.RewardTitle = Find<UILabel>(go, N.RewardTitle);
        w.Reward = Find<UILabel>(go, N.Reward);
        w.Calc = Find<UILabel>(go, N.Calc);
        w.Ads = Find<UIWidget>(go, N.Ads);
        w.AdsLock = Find<UIWidget>(go, N.AdsLock);
        return w;
    }
}
