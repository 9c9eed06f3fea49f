namespace Tarvex.Content.Rigs;

/// <summary>What one model looks like: its kind, colours and, for infantry, species, weapon and kit; for vehicles a style.</summary>
public sealed record RigDesign(string Model, RigKind Kind, RigLook Look, Species Species = Species.Cat, Gun Gun = Gun.Rifle,
    bool Big = false, bool Boss = false, int Hat = 1, Kit Kit = Kit.None, string Style = "")
{
    public bool IsInfantry => Kind == RigKind.Infantry;
}

public enum RigKind { Infantry, Truck, Tank, Helicopter, Fighter, Drone }

public enum Species { Panda, Cat, Goat, OneHorn, Dog, Panther, Gorilla, Raccoon, Rat, Bear, Tiger, Fox, Lion, Rhino, Bulldog, Ram, Sheep, Human }

public enum Gun { Rifle, MachineGun, Rocket, Sniper, Shotgun, Smg, Pistol }

/// <summary>Extra kit an infantry model wears.</summary>
[Flags]
public enum Kit { None = 0, Explosives = 1, Headband = 2, Medals = 4, Pads = 8, Cape = 16 }
