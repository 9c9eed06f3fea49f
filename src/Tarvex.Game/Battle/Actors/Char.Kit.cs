using Tarvex.Engine;

namespace Tarvex;

public partial class Char
{
    /// <summary>
    /// What a character keeps for its steps, loops and waits. A fallen unit's kit goes on to a later
    /// unit (through the registry, like its model): a new character would otherwise make all of it again.
    /// </summary>
    internal sealed class CharKit
    {
        public readonly List<KeptStep> Steps = new(StepKinds + 1);
        public readonly List<KeptLoop> BattleLoops = new(2);
        public readonly List<KeptLoop> MoveLoops = new(2);
        // kept while the clip's length holds
        public WaitForSeconds? AtkWait, DmgWait, ReloadWait, RunEndWait;
        // a stand ends in this wait every time nothing is left in reach
        public WaitForSeconds? SetOffWait;

        public CharKit Bind(Char owner)
        {
            foreach (var s in Steps) s.Owner = owner;
            foreach (var l in BattleLoops) l.Owner = owner;
            foreach (var l in MoveLoops) l.Owner = owner;
            return this;
        }
    }

    [NonSerializedCopy] private CharKit? _kit;

    private CharKit Outfit => _kit ??= TakeKit();

    private CharKit TakeKit()
    {
        var registry = ObjectManager.INSTANCE;
        var kept = KeepsModel && registry != null ? registry.TakeKit() : null;
        return (kept ?? new CharKit()).Bind(this);
    }
}
