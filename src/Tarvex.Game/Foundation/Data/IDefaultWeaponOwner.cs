namespace Tarvex;

/// <summary>Whatever carries a main weapon (<c>Tarvex.Char</c>): the level-up texts scale the hit rate by it.</summary>
public interface IDefaultWeaponOwner
{
    /// <summary>The main weapon, none when the owner has lost it.</summary>
    WeaponData? DefaultWeaponData { get; }
}
