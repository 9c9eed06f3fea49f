namespace Tarvex.Game.Tests.Frontend.Lobby;

public sealed class MedalAutoPlayTests : IDisposable
{
    private readonly MedalHost _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void The_scripted_player_takes_every_waiting_reward_by_taps_and_leaves_the_window_shown()
    {
        foreach (var hero in MedalHost.Heroes) MedalHost.GainHero(hero);
        MedalHost.BuyEveryUnit();
        MedalHost.Record.MedalRewardDone.Add(3);
        long before = MedalHost.Record.Bay;
        long waiting = MEDALINFO.GetTable()!.DataList.Where(m => m.Index != 3).Sum(m => m.RewardBay);
        var w = _h.ShowMedals();

        var done = MedalHost.Run(UIWindowLobbyMedal.AutoPlay());
        // per reward: a scroll frame, a tap, 0.2 s of flash, 1 s of reading and the OK tap, well under 3 s
        Assert.True(_h.Host.StepUntil(done, 7 * 90));

        Assert.Equal(before + waiting, MedalHost.Record.Bay);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], MedalHost.Record.MedalRewardDone.Order());
        Assert.True(w.IsShow());
        Assert.False(MESSAGE.IsShow);
    }

    [Fact]
    public void With_nothing_to_take_the_scripted_player_ends_at_once()
    {
        // a new player already has every unit shown to him, so the quartermaster's medal is his; its reward was taken
        MedalHost.Record.MedalRewardDone.Add(7);
        _h.ShowMedals();
        var done = MedalHost.Run(UIWindowLobbyMedal.AutoPlay());
        // the runner hears of the errand's end in the frame after it
        Assert.True(_h.Host.StepUntil(done, 2));
        Assert.Equal([7], MedalHost.Record.MedalRewardDone);
        Assert.True(MedalHost.Medals.IsShow());
    }
}
