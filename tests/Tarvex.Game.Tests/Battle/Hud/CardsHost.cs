using Tarvex.Engine;
using Tarvex.Engine.Headless;
using Tarvex.Game.Tests.Battle.World;

namespace Tarvex.Game.Tests.Battle.Hud;

/// <summary>The battle "Game" opened at a stage with the card belt shown and its own dealing off, so a test deals the cards it needs.</summary>
internal static class CardsHost
{
    /// <summary>The longest slide: from the start x −120 across the whole 700-pixel view takes (700 + 120) / 700 × 0.3 s, well under 11 frames.</summary>
    public const int SlideFrames = 11;

    public static HeadlessHost Open(int stage = 1, int seed = 7, bool dealing = false, Action<UserData>? record = null)
    {
        var host = GameHost.Open(stage: stage, seed: seed, record: record);
        host.Step();
        Assert.NotNull(Belt);
        UIWindowGameSkill.IsUpdate = dealing;
        return host;
    }

    public static UIWindowGameSkill Belt => UIWindowManager.INSTANCE!.FindWindow<UIWindowGameSkill>()!;

    public static IReadOnlyList<SkillLayoutItem> Cards => Belt.SkillItemList;

    /// <summary>Deals cards of the given kinds in order (the first lands in slot 0) and lets them all land and link.</summary>
    public static void Deal(this HeadlessHost host, params SkillLayoutItem.eCardType[] kinds)
    {
        using (host.Runtime.MakeCurrent())
            foreach (var k in kinds) UIWindowGameSkill.CreateSkillItem(k);
        host.Settle();
    }

    /// <summary>Steps until no card slides any more.</summary>
    public static void Settle(this HeadlessHost host)
        => Assert.True(host.StepUntil(() => Cards.All(c => c == null || !c.IsMove), SlideFrames * 3), "the cards did not land");

    public static int[] ChainLengths => Cards.Select(c => c.GetLinkCount()).ToArray();
}
