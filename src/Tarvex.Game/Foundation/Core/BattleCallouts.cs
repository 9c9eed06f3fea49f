using Tarvex.Engine.Ui;

namespace Tarvex;

/// <summary>The battle's answers to the foundation; the battle scene installs them when it starts.</summary>
public sealed class BattleCallouts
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
}
