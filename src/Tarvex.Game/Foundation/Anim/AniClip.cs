namespace Tarvex;

/// <summary>
/// The clip names inside every character model, and which layer each kind of clip plays on: the rigs
/// are built with them and the characters play them.
/// </summary>
public static class AniClip
{
    public const string Idle = "idle";
    public const string Run = "run";
    public const string Backwalk = "backwalk";
    public const string Die = "die";
    public const string DieStart = "die_start";
    public const string DieStay = "die_stay";
    public const string DieEnd = "die_end";
    public const string JumpStart = "jump_start";
    public const string JumpStay = "jump_stay";
    public const string JumpEnd = "jump_end";
    public const string Dmg = "dmg";
    public const string Reload02 = "reload02";
    public const string Idle02 = "idle02";
    public const string Run02 = "run02";
    public const string Backwalk02 = "backwalk02";
    public const string Die02 = "die02";
    public const string JumpStart02 = "jump02_start";
    public const string JumpStay02 = "jump02_stay";
    public const string JumpEnd02 = "jump02_end";
    public const string Atk01 = "atk01";
    public const string Skl01 = "skl01";
    public const string Skl02 = "skl02";
    public const string Reload = "reload";

    /// <summary>Played by name only, when a model has them: setting off and coming to a stand.</summary>
    public const string RunStart = "run_start";
    public const string RunEnd = "run_end";

    public static readonly string[] All =
    [
        Idle, Run, Backwalk, Die, DieStart, DieStay, DieEnd, JumpStart, JumpStay, JumpEnd,
        Idle02, Run02, Backwalk02, Die02, JumpStart02, JumpStay02, JumpEnd02,
        Atk01, Skl01, Skl02, Dmg, Reload, Reload02,
    ];

    /// <summary>Whole-body clips.</summary>
    public static readonly string[] Layer0 = All[..17];

    /// <summary>Upper-body clips, mixed from the body bone down over walking.</summary>
    public static readonly string[] Layer1 = [Atk01, Skl01, Skl02, Dmg, Reload, Reload02];
}
