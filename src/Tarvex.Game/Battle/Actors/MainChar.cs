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
    public bool CanStartBackup => IsLive && !IsJump && !IsBackupRunning && !PlayData.IsGameEnd;
    public bool IsBackupRunning { get; private set; }

    public void ShootPistol(int linkCount) { }

    public void StartBackup()
    {
        if (CanStartBackup) IsBackupRunning = true;
    }
}
