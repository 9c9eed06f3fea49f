using System.Collections;

namespace Tarvex;

public sealed partial class TutorialManager
{
    public const float FirstGuideDelay = 1f;
    public const float CardPause = 2f;
    public const float UndimDelay = 1f;
    public const float DealGap = 0.5f;
    public const float UnlockDelay = 0.5f;
    public const int FighterCards = 5;
    public const float ChainDelay = 1f;
    public const float ChainUsedDelay = 0.35f;
    public const float SecondEnemyDelay = 3f;
    public const float DeathFreezeDelay = 2f;
    /// <summary>
    /// Real seconds the closing scenario's rows are given to leave for the lobby before the tutorial
    /// leaves by itself (slow motion and the curtain take a few).
    /// </summary>
    public const float EndGrace = 10f;

    public const string LeaveLog = "The tutorial's closing scenario did not leave the battle; the tutorial leaves for the lobby.";

    public const string FirstEnemy = "goat_01";
    public const string SecondEnemy = "toyota";

    // just over the hero's name, where our hero stands at the left
    public static readonly Vector3 GuideMovePos = new(-540f, -30f, 0f);
    public static readonly Vector3 GuidePadPos = new(-500f, -160f, 0f);
    public static readonly Vector3 GuideAtkPos = new(530f, -100f, 0f);
    // our card belt sits at the top centre and the bombing button at the right: the fingers point there
    public static readonly Vector3 GuideOneCardPos = new(248f, 235f, 0f);
    public static readonly Vector3 GuideTwoCardsPos = new(201f, 235f, 0f);
    public static readonly Vector3 GuideFirePos = new(560f, -10f, 0f);

    // the tutorial aim ring of step 3, cleared at step 4
    [NonSerializedCopy] private Effect? _aim;

    private static string Text(string key) => STRING.GET(key, "{0}");

    private IEnumerator _Play()
    {
        Step = 0;
        Debug.Log(LogStart);
        Time.TimeScale = 0f;
        var pd = PlayData.INSTANCE;
        if (pd != null)
        {
            pd.HeroIndex = 0;
            pd.AddSupportCardCount = 4;
        }
        Briefing = true;
        yield return new WaitForSecondsRealtime(FirstGuideDelay);

        Step = 1;
        var hero = ObjectManager.MAIN;
        if (hero != null) IgnoreCharColor.Add(hero);
        SetChangeColor(DimColor);
        yield return UIWindowTutorial._ShowGuide(Text("text_tutorial_guide_01"), GuideMovePos, true, false, null);

        Step = 2;
        IgnoreCharColor.Clear();
        LightWidgets(BarPart(static b => b.MoveCtrl));
        SetChangeColor(DimColor);
        yield return UIWindowTutorial._ShowGuide(Text("text_tutorial_guide_02"), GuidePadPos, true, false, null);

        Step = 3;
        hero = ObjectManager.MAIN;
        if (hero != null) IgnoreCharColor.Add(hero);
        LightWidgets(null);
        SetChangeColor(DimColor);
        Time.TimeScale = 1f;
        var effects = EffectManager.INSTANCE;
        if (effects != null && hero != null) _aim = effects.AddTutorialAimEffect(hero, hero.Center - hero.MyTransform.Position, hero.MyScale);
        yield return UIWindowTutorial._ShowGuide(Text("text_tutorial_guide_03"), Vector3.Zero, true, false, null);

        Step = 4;
        if (_aim != null) _aim.Clear();
        _aim = null;
        yield return new WaitForFixedUpdate();

        Step = 5;
        Time.TimeScale = 0f;
        IgnoreCharColor.Clear();
        LightWidgets(BarPart(static b => b.Btn_Atk));
        SetChangeColor(DimColor);
        yield return UIWindowTutorial._ShowGuide(Text("text_tutorial_guide_04"), GuideAtkPos, true, false, null);

        Step = 6;
        UIWindowGameBottom.IsUpdate = false;
        LightWidgets(null);
        SetChangeColor(DimColor);
        yield return _SpawnCard(1, Text("text_tutorial_guide_05"), GuideOneCardPos);

        Step = 7;
        yield return new WaitForSecondsRealtime(CardPause);

        Step = 8;
        LightWidgets(null);
        SetChangeColor(DimColor);
        yield return _SpawnCard(2, Text("text_tutorial_guide_06"), GuideTwoCardsPos);

        Step = 9;
        yield return new WaitForSecondsRealtime(CardPause);

        Step = 10;
        LightWidgets(BarPart(static b => b.Btn_Fire));
        SetChangeColor(DimColor);
        yield return _SpawnFighterCard(Text("text_tutorial_guide_07"), GuideFirePos);

        Step = 11;
        Time.TimeScale = 0f;
        LightWidgets(null);
        SetChangeColor(DimColor);
        yield return UIWindowTutorial._ShowGuide(Text("text_tutorial_guide_end"), Vector3.Zero, true, false, null);

        Step = 12;
        Briefing = false;
        IgnoreWidgetColor.Clear();
        SetChangeColor(Color.White);
        yield return new WaitForSecondsRealtime(UndimDelay);

        Step = 13;
        if (SCENARIODATA.PlayScenario(eScenarioType.Tutorial, 0))
            while (ScenarioShown()) yield return null;

        Step = 14;
        yield return _War();

        Step = 15;
        bool closing = SCENARIODATA.PlayScenario(eScenarioType.Tutorial, 1);
        yield return null;

        Step = 16;
        Debug.Log(LogEnd);
        Finished = true;
        yield return _Leave(closing);
    }

    /// <summary>A one- or two-card hand-out: the player must use the dealt cards while the game waits.</summary>
    public IEnumerator _SpawnCard(int count, string guideMessage, Vector3 fingerPos)
    {
        Time.TimeScale = 1f;
        LockCard = true;
        for (int i = 0; i < count; i++)
        {
            UIWindowGameSkill.CreateSkillItem(SkillLayoutItem.eCardType.SUPPORT);
            yield return new WaitForSecondsRealtime(DealGap);
        }
        yield return UIWindowTutorial._ShowGuide(guideMessage, fingerPos, false, false, null);
        yield return new WaitForSecondsRealtime(UnlockDelay);
        LockCard = false;
        Time.TimeScale = 0f;
        while (!UIWindowGameSkill.IsEmpty) yield return null;
        Time.TimeScale = 1f;
        yield return UIWindowTutorial._CloseGuide();
    }

    /// <summary>The bombing hand-out: five cards dealt and chained by the script, then the bombing button explained.</summary>
    public IEnumerator _SpawnFighterCard(string guideMessage, Vector3 fingerPos)
    {
        Time.TimeScale = 1f;
        LockCard = true;
        for (int i = 0; i < FighterCards; i++)
        {
            if (i > 0) yield return new WaitForSecondsRealtime(DealGap);
            UIWindowGameSkill.CreateSkillItem(SkillLayoutItem.eCardType.SUPPORT);
        }
        yield return new WaitForSecondsRealtime(ChainDelay);
        LockCard = false;
        UIWindowGameSkill.UseSkillItem();
        yield return new WaitForSecondsRealtime(ChainUsedDelay);
        Time.TimeScale = 0f;
        UIWindowGameBottom.IsUpdate = true;
        yield return UIWindowTutorial._ShowGuide(guideMessage, fingerPos, true, false, null);
        UIWindowGameBottom.IsUpdate = false;
    }

    /// <summary>The short fight: two enemies, until the tutorial boss is down to half its hit points; a fallen hero is revived by Restart.</summary>
    public IEnumerator _War()
    {
        Time.TimeScale = 1f;
        UIWindowGameBottom.IsUpdate = true;
        UIWindowGameSkill.IsUpdate = true;
        var spawner = SpawnSystem.INSTANCE;
        if (spawner != null) spawner.DoEnemySpawn(CHARINFO.GetIndex(FirstEnemy));
        yield return new WaitForSecondsRealtime(SecondEnemyDelay);
        spawner = SpawnSystem.INSTANCE;
        if (spawner != null) spawner.DoEnemySpawn(CHARINFO.GetIndex(SecondEnemy));
        var hero = ObjectManager.MAIN;
        var boss = ObjectManager.BOSS;
        while (true)
        {
            yield return new WaitForEndOfFrame();
            // no boss to watch, or no hero to revive: nothing left to fight for
            if (boss == null || hero == null) yield break;
            if (boss.HP <= boss.MaxHP * 0.5f) yield break;
            if (hero.IsLive) continue;
            yield return new WaitForSeconds(DeathFreezeDelay);
            Time.TimeScale = 0f;
            var guide = UIWindowTutorial.Get;
            if (hero != null) IgnoreCharColor.Add(hero);
            if (guide != null) IgnoreWidgetColor.Add(guide.GameObject);
            SetChangeColor(DimColor);
            yield return UIWindowTutorial._ShowGuide(Text("text_tutorial_guide_die"), Vector3.Zero, false, true, null);
            IgnoreCharColor.Clear();
            IgnoreWidgetColor.Clear();
            SetChangeColor(Color.White);
        }
    }

    /// <summary>
    /// After the last step: the closing scenario's rows lead to the lobby. When none opened, or its rows
    /// left the battle running, the tutorial leaves by itself so that it can end.
    /// </summary>
    private IEnumerator _Leave(bool closing)
    {
        if (closing)
        {
            while (UIWindowScenario.IsPlaying || StoryFlags.EventGroupPlaying) yield return null;
            yield return new WaitForSecondsRealtime(EndGrace);
        }
        var main = GameMain.INSTANCE;
        if (main == null) yield break;
        Debug.Log(LeaveLog);
        main.GoLobby();
    }

    private static bool ScenarioShown()
    {
        var manager = UIWindowManager.INSTANCE;
        var w = manager == null ? null : manager.FindWindow<UIWindowScenario>();
        return w != null && w.IsShow();
    }

    // a widget of the control bar, when the bar and the widget exist
    private static GameObject? BarPart(Func<UIWindowGameBottom, Component?> part)
    {
        var bar = BattleWindows.Made<UIWindowGameBottom>(eUIWindowType.UIWindowGameBottom);
        if (bar == null) return null;
        var c = part(bar);
        return c == null ? null : c.GameObject;
    }

    /// <summary>The guide window stays lit, and <paramref name="also"/> with it when given.</summary>
    private void LightWidgets(GameObject? also)
    {
        IgnoreWidgetColor.Clear();
        var guide = UIWindowTutorial.Get;
        if (guide != null) IgnoreWidgetColor.Add(guide.GameObject);
        if (also != null) IgnoreWidgetColor.Add(also);
    }
}
