namespace Tarvex;

/// <summary>The hero the player controls; its own shooting, skills and fury build on the battle character.</summary>
// stub until B's work lands
public partial class MainChar : Char
{
    public float FuryTime;
    public int DefaultShootCount { get; set; }
    public int DefaultCartrigeBulletCount { get; set; }
    public int DefaultWeaponDMG => 1;
    public bool IsFuryMode => USER.IsFuryMode;
    public bool CanStartBackup => IsLive && !IsJump && !PlayData.IsGameEnd;
    public int PistolShots;
    public int BackupStarts;

    public void ShootPistol(int linkCount) => PistolShots++;

    public void StartBackup() => BackupStarts++;
}
