/*
 * Holds the table of models that can be built and finds one by name. Each entry of All pairs a
 * model name with its kind, colours and gear or vehicle style, using the two colour helpers to
 * fill in a RigLook. RigContent walks All to register one template per entry under TemplatePath,
 * and builds the model from its entry when the template's factory runs. RigGallery goes the other
 * way: it calls Find with a name, then loads the template from that same path. The model name is
 * therefore the one key that joins the table, the dictionary, the template path and the gallery's
 * rows.
 */
namespace Tarvex.Content.Rigs;

/// <summary>Every model the character table names (and the healer drone), with its look.</summary>
public static class RigCatalog
{
    /// <summary>
    /// Seven colours as six hex digits without a leading mark, passed on by position. They share
    /// one type, so a swapped pair compiles and only shows as wrong colours on the model.
    /// </summary>
    private static RigLook L(string uniform, string vest, string accent, string hat, string fur, string furLight, string furDark)
        => new(uniform, vest, accent, hat, fur, furLight, furDark);

    /// <summary>
    /// Fits three vehicle colours into the seven slots of the same look: the second colour fills
    /// both vest and hat, and the fur slots are black. For dpv that gives uniform b8a47a, vest and
    /// hat 8a7a58, accent e8b923 and fur 000000 three times.
    /// </summary>
    private static RigLook H(string hull, string second, string trim) => new(hull, second, trim, second, "000000", "000000", "000000");

    // allied infantry wear green, the goat army desert tan
    private const string AllyU = "5d7d46", AllyV = "44603a", AllyH = "4a6b3c";
    /// <summary>
    /// Changing one of these recolours each model that passes it, here goat_01 to goat_04 and
    /// goat_ied. The entries goat_05 and goat_ied_02 spell out their own colours and stay as they
    /// are, as cat_05 does among the allies.
    /// </summary>
    private const string GoatU = "b39b6b", GoatV = "8a744c", GoatH = "6e5a3a";

    /// <summary>
    /// Names must be unique and must match the character table, since they end up in the template
    /// path. Arguments left out take the RigDesign defaults: cat_01 gets no kit and neither Big nor
    /// Boss, while a vehicle still carries Species.Cat, Gun.Rifle and Hat 1, so check IsInfantry
    /// before reading those. Kit values are flags joined with a bar: goat_ied_02 has Explosives and
    /// Headband, 1 + 2 = 3, and boss_05 has Medals, Pads and Cape, 4 + 8 + 16 = 28. An entry added
    /// here is registered by RigContent.Register without further work, but appears in the gallery
    /// only once its name is in a row there.
    /// </summary>
    public static readonly RigDesign[] All =
    [
        // heroes
        new("pan", RigKind.Infantry, L("4f6b3a", "3d5230", "e8b923", "3f5a2e", "f2f0ea", "ffffff", "2a2a2e"), Species.Panda, Gun.Rifle, Hat: 2),
        new("dail", RigKind.Infantry, L("556b7a", "3f505c", "e8b923", "2e3b45", "8a8f99", "eef0f2", "4a4e57"), Species.Dog, Gun.Rifle, Hat: 1),
        new("bagheera", RigKind.Infantry, L("5b6a3a", "46522d", "d9c36a", "3c4726", "2a2830", "4a4652", "141318"), Species.Panther, Gun.Sniper, Hat: 3),
        new("kong", RigKind.Infantry, L("5a5f3a", "3e4228", "e8b923", "4a4e2c", "3b3838", "8a7b70", "1e1c1c"), Species.Gorilla, Gun.MachineGun, Big: true, Hat: 1),
        new("rico", RigKind.Infantry, L("6b5b45", "4e4233", "e8b923", "3a3128", "8c8c8c", "e8e8e8", "2f2f33"), Species.Raccoon, Gun.Shotgun, Hat: 3),
        new("ratty", RigKind.Infantry, L("7a8450", "5d6639", "e8b923", "8a6e3a", "9b8f86", "e6d2d0", "5e544e"), Species.Rat, Gun.Smg, Hat: 3),
        new("boomer", RigKind.Infantry, L("6a6f3c", "4b4f2a", "e8b923", "3d3f24", "8a5a35", "c9a07a", "4d3019"), Species.Bear, Gun.Rocket, Big: true, Hat: 1, Kit: Kit.Explosives),
        new("beo", RigKind.Infantry, L("4a5f7a", "34455b", "e8b923", "2f3d50", "e88a2e", "fbeede", "2a1e18"), Species.Tiger, Gun.Rifle, Big: true, Hat: 2),
        new("cate", RigKind.Infantry, L("7a3b3b", "552828", "e8b923", "3a2a2a", "e0702e", "fbf1e6", "6b3216"), Species.Fox, Gun.Pistol, Hat: 2),
        new("lyon", RigKind.Infantry, L("3f4f36", "2f3b28", "f2c230", "2f3b28", "d8a55a", "f4e2bd", "7a4a1c"), Species.Lion, Gun.Rifle, Big: true, Hat: 3, Kit: Kit.Medals),
        new("rhinos", RigKind.Infantry, L("5a6070", "404656", "f2c230", "343a48", "8f939a", "b8bcc2", "5a5e66"), Species.Rhino, Gun.MachineGun, Big: true, Hat: 2, Kit: Kit.Medals),
        new("traitor_beo", RigKind.Infantry, L("2e2a33", "1e1b22", "c03040", "5a1a2a", "b0552a", "d9c8c0", "1a1418"), Species.Tiger, Gun.Rifle, Boss: true, Hat: 2, Kit: Kit.Cape),
        new("human", RigKind.Infantry, L("4e5f3a", "3a472b", "e8b923", "3a472b", "e8b98f", "f6d7b8", "4a3326"), Species.Human, Gun.Rifle, Big: true, Hat: 1),
        new("tutorialboss", RigKind.Infantry, L("6b7a4a", "4f5a36", "e8b923", "8a6a3a", "c9a27a", "efe0cc", "6b4e35"), Species.Bulldog, Gun.Pistol, Boss: true, Hat: 3, Kit: Kit.Medals),

        // allied support infantry
        new("cat_01", RigKind.Infantry, L(AllyU, AllyV, "e8b923", AllyH, "e89a3c", "f7d9a8", "a35f1e"), Species.Cat, Gun.Rifle, Hat: 1),
        new("cat_02", RigKind.Infantry, L(AllyU, AllyV, "e8b923", AllyH, "9a9ca3", "dcdde0", "5c5e66"), Species.Cat, Gun.Rifle, Hat: 2),
        new("cat_03", RigKind.Infantry, L(AllyU, AllyV, "e8b923", AllyH, "3a3a40", "f0f0f0", "1c1c20"), Species.Cat, Gun.MachineGun, Hat: 1),
        new("cat_04", RigKind.Infantry, L(AllyU, AllyV, "e8b923", AllyH, "b07a4a", "f3e1c7", "6e4526"), Species.Cat, Gun.Rocket, Hat: 1),
        new("cat_05", RigKind.Infantry, L("6e7d3c", "55622c", "e8b923", "55622c", "efefea", "ffffff", "a8a398"), Species.Cat, Gun.Sniper, Hat: 3),

        // the goat army
        new("goat_01", RigKind.Infantry, L(GoatU, GoatV, "7a2a2a", GoatH, "d9d2c3", "f4efe6", "8d8473"), Species.Goat, Gun.Rifle, Hat: 1),
        new("goat_02", RigKind.Infantry, L(GoatU, GoatV, "7a2a2a", GoatH, "8b6b4a", "d8c7b0", "4e3a28"), Species.OneHorn, Gun.MachineGun, Hat: 2),
        new("goat_03", RigKind.Infantry, L(GoatU, GoatV, "7a2a2a", GoatH, "4a4440", "a89f96", "26221f"), Species.OneHorn, Gun.Rocket, Hat: 1),
        new("goat_04", RigKind.Infantry, L(GoatU, GoatV, "7a2a2a", GoatH, "c9b28e", "efe3cd", "7a6446"), Species.OneHorn, Gun.Shotgun, Hat: 3, Kit: Kit.Headband),
        new("goat_05", RigKind.Infantry, L("8c8a5e", "6d6b45", "7a2a2a", "6d6b45", "a8a39a", "e2ded6", "5f5b54"), Species.OneHorn, Gun.Sniper, Hat: 3),
        new("goat_ied", RigKind.Infantry, L(GoatU, GoatV, "7a2a2a", GoatH, "d1c6b0", "f2ece0", "85796a"), Species.OneHorn, Gun.Pistol, Hat: 3, Kit: Kit.Explosives),
        new("goat_ied_02", RigKind.Infantry, L("7a5a3a", "5a4028", "b02020", "a02020", "6e5a4a", "c8b8a6", "3a2e24"), Species.OneHorn, Gun.Pistol, Hat: 3, Kit: Kit.Explosives | Kit.Headband),

        // goat army bosses
        new("boss_01", RigKind.Infantry, L("6b5a3a", "4e422b", "f2c230", "8a2a2a", "e8e2d4", "fbf8f0", "9a9080"), Species.Goat, Gun.Rifle, Boss: true, Hat: 2, Kit: Kit.Medals | Kit.Pads),
        new("boss_02", RigKind.Infantry, L("8a6a42", "6a4e2e", "c03030", "b03030", "7a5a3e", "c9ad8e", "4a3422"), Species.Ram, Gun.MachineGun, Boss: true, Hat: 3, Kit: Kit.Headband | Kit.Pads),
        new("boss_03", RigKind.Infantry, L("4a4a5a", "33333f", "f2c230", "2a2a3a", "f2efe6", "3a3030", "c8c2b4"), Species.Sheep, Gun.Smg, Boss: true, Hat: 2, Kit: Kit.Medals | Kit.Cape),
        new("boss_04", RigKind.Infantry, L("8c7a5a", "6a5a40", "c03030", "7a2a2a", "b8a890", "e6dccb", "6e6250"), Species.Ram, Gun.Rocket, Boss: true, Hat: 3, Kit: Kit.Headband | Kit.Pads),
        new("boss_05", RigKind.Infantry, L("5a2a2a", "3e1c1c", "f2c230", "2a1414", "3a3434", "8a8080", "1c1818"), Species.Goat, Gun.MachineGun, Boss: true, Hat: 2, Kit: Kit.Medals | Kit.Pads | Kit.Cape),
        new("gorat", RigKind.Infantry, L("7a6a4a", "5a4c32", "c03030", "9a3a2a", "9a8a78", "d8ccbc", "5a4e40"), Species.Ram, Gun.Shotgun, Boss: true, Hat: 3, Kit: Kit.Headband | Kit.Pads),
        new("omar", RigKind.Infantry, L("5a5040", "403a2e", "f2c230", "2e2a22", "c8b8a0", "efe6d6", "7a6e5a"), Species.Goat, Gun.Sniper, Boss: true, Hat: 2, Kit: Kit.Medals),

        // trucks
        new("dpv", RigKind.Truck, H("b8a47a", "8a7a58", "e8b923"), Style: "buggy"),
        new("hmmwv", RigKind.Truck, H("a89a6e", "7e7352", "e8b923"), Style: "hmmwv"),
        new("mrap", RigKind.Truck, H("b0a276", "857a58", "e8b923"), Style: "mrap"),
        new("toyota", RigKind.Truck, H("e6e1d6", "b8b2a4", "b03030"), Style: "pickup"),
        new("toyota_rpg", RigKind.Truck, H("c9b08a", "9c8666", "b03030"), Style: "pickup_rpg"),

        // tanks
        new("m1126", RigKind.Tank, H("5f6e45", "46522f", "e8b923"), Style: "stryker"),
        new("m1a1", RigKind.Tank, H("a39466", "7c704c", "e8b923"), Style: "abrams"),
        new("m1a2", RigKind.Tank, H("6f7a4e", "525b38", "e8b923"), Style: "abrams"),
        new("t80", RigKind.Tank, H("6a7045", "4e5432", "b03030"), Style: "soviet"),
        new("t90", RigKind.Tank, H("5e6b3a", "45502a", "b03030"), Style: "soviet"),
        new("bmp3", RigKind.Tank, H("7a7a4e", "5c5c38", "b03030"), Style: "bmp"),

        // helicopters
        new("500md", RigKind.Helicopter, H("3a3f44", "25292d", "e8b923"), Style: "little"),
        new("uh60", RigKind.Helicopter, H("3f4a3a", "2c3529", "e8b923"), Style: "transport"),
        new("ah64", RigKind.Helicopter, H("4e5640", "383f2d", "e8b923"), Style: "attack"),
        new("mi24", RigKind.Helicopter, H("7b7352", "5a5438", "b03030"), Style: "hind"),
        new("ka50", RigKind.Helicopter, H("3a3d40", "26282b", "b03030"), Style: "coaxial"),

        // fighters
        new("f15e", RigKind.Fighter, H("7d8793", "5e6772", "e8b923"), Style: "twin"),
        new("f22", RigKind.Fighter, H("8d949c", "6b7178", "e8b923"), Style: "stealth"),
        new("f35", RigKind.Fighter, H("6f767e", "53595f", "e8b923"), Style: "stealth"),
        new("su27", RigKind.Fighter, H("9aa6b3", "73808c", "b03030"), Style: "twin"),

        // drones
        new("drone_mg", RigKind.Drone, H("5c6168", "42464c", "e8b923"), Style: "mg"),
        new("drone_missile", RigKind.Drone, H("6b6e5a", "4e5142", "b03030"), Style: "missile"),
        new("drone_healer", RigKind.Drone, H("e8e8e8", "b8bcc2", "d03030"), Style: "healer"),
    ];

    /// <summary>
    /// Must stay below All: static fields are initialised in the order they are written, so placed
    /// above it this would read All while it is still null. ToDictionary throws on a repeated model
    /// name, which makes the first use of the catalogue's static data fail rather than letting one
    /// entry hide another. It is filled once, so a later change to an element of All would not
    /// reach Find.
    /// </summary>
    private static readonly Dictionary<string, RigDesign> s_byModel = All.ToDictionary(s => s.Model, StringComparer.Ordinal);

    /// <summary>
    /// An unknown name gives null, so callers have to decide what a missing model means. The match
    /// is ordinal and exact: "pan" is found, "Pan" is not. A null name throws, because a dictionary
    /// takes no null key.
    /// </summary>
    public static RigDesign? Find(string model) => s_byModel.GetValueOrDefault(model);

    /// <summary>The resource path the character set-up loads a model from.</summary>
    public static string TemplatePath(string model) => "Object/Char/" + model + "@default";
}
