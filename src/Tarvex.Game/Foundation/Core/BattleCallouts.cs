using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>
/// The battle's answers to the foundation; the battle scene installs them when it starts. A record, so
/// a battle part can lay its own answers over the group in place (<c>Callouts.Battle with { … }</c>).
/// </summary>
public sealed record BattleCallouts
{
    /// <summary><c>ObjectManager.MainCamera</c>: the battle's world camera.</summary>
    public Func<Camera?> MainCamera { get; init; } = () => null;

    /// <summary><c>ObjectManager.UIOverCamera</c>: the camera that draws UI over the battle world.</summary>
    public Func<Camera?> UIOverCamera { get; init; } = () => null;

    /// <summary><c>UIWindowGameHud.LabelBay</c>: the top bar's money label.</summary>
    public Func<UICountLabel?> LabelBay { get; init; } = () => null;

    /// <summary><c>UIWindowGameHud.UpdateBay</c>: counts the money label by the amount, with its effect when asked.</summary>
    public Action<long, bool> UpdateBay { get; init; } = (_, _) => { };

    /// <summary><c>MainChar.CheckFuryMode</c> on the battle's hero, when the fury gauge is full.</summary>
    public Action CheckFuryMode { get; init; } = () => { };

    /// <summary>
    /// <c>SpawnSystem.GetAbleEnemyIndexList</c>: fills the keys and weights of the stage enemies free to
    /// spawn, in stage order; false (and nothing filled) outside a battle.
    /// </summary>
    public Func<List<int>, List<int>, bool> GetAbleEnemyIndexList { get; init; } = (_, _) => false;

    /// <summary><c>SpawnSystem.SetEnemySpawnCoolTime</c>: restarts the cool-down of a stage enemy by key.</summary>
    public Action<int> SetEnemySpawnCoolTime { get; init; } = _ => { };
}
