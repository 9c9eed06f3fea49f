using System.Collections;
using Tarvex.Engine;
using Tarvex.Engine.Headless;

namespace Tarvex.Game.Tests.Frontend.Lobby;

/// <summary>A seeded run with the game registered, the record, the tables and the window root, in the lobby, for the medals and attendance windows.</summary>
internal sealed class MedalHost : IDisposable
{
    /// <summary>The medal table's heroes, whose medals gain the general's medal when all are at the cap.</summary>
    public static readonly string[] Heroes = ["pan", "beo", "gorat", "boomer", "cate", "traitor_beo"];

    public MedalHost()
    {
        Host = LobbyRun.Open(7);
    }

    public HeadlessHost Host { get; }

    public static UserData Record => USER.DATA;

    public static UIWindowLobbyMedal Medals => UIWindowLobbyMedal.Get!;

    public static UIWindowLobbyAttend Attend => UIWindowLobbyAttend.Get!;

    public static void GainHero(string id) => Record.SetPlayerLV(id, GlobalType.PlayerMaxLV);

    /// <summary>Buys every support unit, which gains the quartermaster's medal.</summary>
    public static void BuyEveryUnit()
    {
        eCharSelectType[] slots = [eCharSelectType.SUPPORT_INFANTRY, eCharSelectType.SUPPORT_TRUCK, eCharSelectType.SUPPORT_TANK, eCharSelectType.SUPPORT_HELICOPTER, eCharSelectType.SUPPORT_FIGHTER];
        foreach (var slot in slots)
            foreach (var unit in CHARINFO.GetInfosBySelectType(slot))
                if (!Record.BuyedUnit.Contains(unit.StringIndex)) Record.BuyedUnit.Add(unit.StringIndex);
    }

    /// <summary>Shows the medals window; its tabs start and build the list in the first frame, the grid places it in the next.</summary>
    public UIWindowLobbyMedal ShowMedals()
    {
        Medals.Show();
        Host.Step(2);
        return Medals;
    }

    /// <summary>Switches a tab on with a click, then lets the grid place the new rows.</summary>
    public void Tab(Component tab)
    {
        Host.Click(tab);
        Host.Step();
    }

    public MedalLayoutItem Card(int position) => Medals.LayoutItemList[position].Cast<MedalLayoutItem>()!;

    public MedalLayoutItem Card(string id) => Medals.LayoutItemList.Select(r => r.Cast<MedalLayoutItem>()!).First(c => c.Info!.CharStringIndex == id);

    public int Saves => Host.Log.Entries.Count(e => e.Message == "SaveData");

    /// <summary>Starts a step sequence on a runner of its own; the flag turns true when it ends.</summary>
    public static Func<bool> Run(IEnumerator steps)
    {
        var runner = new GameObject("Runner").AddComponent<Runner>();
        runner.StartCoroutine(runner.Wrap(steps));
        return () => runner.Done;
    }

    public void Dispose() => Host.Dispose();

    private sealed class Runner : Behaviour
    {
        public bool Done;

        public IEnumerator Wrap(IEnumerator steps)
        {
            yield return steps;
            Done = true;
        }
    }
}
