/*
 * Holds the table from which ItemTemplates makes one template per row, registered under
 * "Objects/Items/" plus the row's name. Nothing is built when the table is filled: a row keeps its
 * model and handler as delegates, and both run only when ItemTemplates.Build is called for it.
 * Build then makes the root object, scales the model and its look box together, copies the texts
 * and backpack offset to the marker, and runs the handler before it looks for a CarryItem to
 * receive the hand pose.
 */
using Nightlatch.Content.Art.Props;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Items.Diods;

namespace Nightlatch.Content.Templates.Objects;

/// <summary>Every carryable item of the game, as chapter scenes place them by template name.</summary>
public static class ItemCatalog
{
    /// <summary>
    /// Shared by many rows, so a change here moves them all in the hand, the lever handle and the
    /// bone included. Static fields are initialised from top to bottom, so these poses must stay
    /// above All: placed below it, the rows would copy zero vectors.
    /// </summary>
    static readonly Vector3 Tool = new(-140, -82, -6);
    /// <summary>
    /// Used for more than keys and fuses: the chain, the dynamite, the laptop cord and the meat
    /// take this pose too.
    /// </summary>
    static readonly Vector3 Small = new(-70, -30, 30);
    static readonly Vector3 Upright = new(0, 0, 0);

    /// <summary>
    /// Turns the type argument into the row's handler, so the class is chosen at compile time and
    /// added to the root at build time. The offset is nullable because a default argument must be a
    /// constant, which Vector3.Zero is not; left out, it becomes zero, and only the stone passes
    /// one.
    /// </summary>
    static ItemSpec S<T>(string name, string nameClass, string desk, Func<GameObject> model, Vector3 box, Vector3 hand, Vector3? offset = null)
        where T : Behaviour, new()
        => new(name, nameClass, desk, model, g => g.AddComponent<T>(), box, hand, offset ?? Vector3.Zero);

    /// <summary>
    /// Name completes the template path, so keep it distinct and in step with the scenes. NameClass
    /// steers Build: "Meat" changes the root's name, a "Diod" prefix adds diod_value, and the lock
    /// pick template searches for "Picklock" when built, where First throws if no row has it. Give
    /// the box in unscaled model size: a model 0.1 long would need 2 times, is held to 1.6, and a
    /// box side of 0.05 becomes 0.08.
    /// </summary>
    public static readonly IReadOnlyList<ItemSpec> All = new[]
    {
        S<axe>("Axe", "Axe", "Axe", ToolModels.Axe, new(0.7f, 0.12f, 0.25f), Tool),
        S<Benzin>("Jerrycan", "Benzin", " Gas can ", GearModels.Jerrycan, new(0.38f, 0.5f, 0.2f), new(0, -20, 0)),
        S<Boltorez>("BoltCutter", "Boltorez", "Bolt cutter", ToolModels.BoltCutter, new(0.65f, 0.08f, 0.14f), Tool),
        S<cardsquid>("CardSquid", "cardsquid", "", () => KeyModels.KeyCard("CardSquid", new Color(0.9f, 0.2f, 0.55f)), new(0.14f, 0.05f, 0.1f), Small),
        S<Cepp2>("Chain", "Cepp2", "Chain", GearModels.Chain, new(0.4f, 0.08f, 0.1f), Small),
        S<Chopper>("Chopper", "Chopper", "Meat axe", ToolModels.Chopper, new(0.4f, 0.06f, 0.16f), Tool),
        S<crowbar>("Crowbar", "Crowbar", "Crowbar", ToolModels.Crowbar, new(0.7f, 0.08f, 0.14f), Tool),
        S<dinamity>("Dynamite", "Dinamit", "Dynamite", GearModels.Dynamite, new(0.28f, 0.06f, 0.14f), Small),
        S<diod_black>("DiodBlack", "DiodBlack", "Black fuse", () => KeyModels.Fuse("Black", KeyModels.Black), new(0.16f, 0.08f, 0.08f), Small),
        S<diod_white>("DiodWhite", "DiodWhite", "White fuse", () => KeyModels.Fuse("White", KeyModels.White), new(0.16f, 0.08f, 0.08f), Small),
        S<diod_red>("DiodRed", "DiodRed", "Red fuse", () => KeyModels.Fuse("Red", KeyModels.Red), new(0.16f, 0.08f, 0.08f), Small),
        S<diod_green>("DiodGreen", "DiodGreen", "Green fuse", () => KeyModels.Fuse("Green", KeyModels.Green), new(0.16f, 0.08f, 0.08f), Small),
        S<diod_blue>("DiodBlue", "DiodBlue", "Blue fuse", () => KeyModels.Fuse("Blue", KeyModels.Blue), new(0.16f, 0.08f, 0.08f), Small),
        S<diod_yellow>("DiodYellow", "DiodYellow", "Yellow fuse", () => KeyModels.Fuse("Yellow", KeyModels.Yellow), new(0.16f, 0.08f, 0.08f), Small),
        S<ElectricalCard>("KeyCard", "ElectricalCard", "Electronic key", () => KeyModels.KeyCard("KeyCard", new Color(0.2f, 0.5f, 0.95f)), new(0.14f, 0.05f, 0.1f), Small),
        S<electroshoker>("StunGun", "Electroshoker", "Electric shocker", GearModels.StunGun, new(0.24f, 0.18f, 0.08f), new(0, -90, 0)),
        S<fleshka>("UsbStick", "Flashka", "USB", KeyModels.UsbStick, new(0.1f, 0.05f, 0.06f), Small),
        S<g2richag>("LeverHandle", "G2RichagOBJ", "Lever", GearModels.LeverHandle, new(0.48f, 0.1f, 0.1f), Tool),
        S<HG_bone>("Bone", "HGBone", "Bone", PaperModels.Bone, new(0.3f, 0.08f, 0.16f), Tool),
        S<keyblack>("KeyBlack", "KeyBlack", "Black key", () => KeyModels.Key("Black", KeyModels.Black), new(0.14f, 0.05f, 0.08f), Small),
        S<keyblue>("KeyBlue", "KeyBlue", "Blue key", () => KeyModels.Key("Blue", KeyModels.Blue), new(0.14f, 0.05f, 0.08f), Small),
        S<keycar>("CarKeys", "KeyCar", "Car keys", KeyModels.CarKeys, new(0.16f, 0.05f, 0.08f), Small),
        S<keygreen>("KeyGreen", "KeyGreen", "Green key", () => KeyModels.Key("Green", KeyModels.Green), new(0.14f, 0.05f, 0.08f), Small),
        S<keyred>("KeyRed", "KeyRed", "Red key", () => KeyModels.Key("Red", KeyModels.Red), new(0.14f, 0.05f, 0.08f), Small),
        S<kusachki>("Nippers", "Kusachki", "Nippers", ToolModels.Nippers, new(0.22f, 0.05f, 0.1f), Tool),
        S<Meat>("Meat", "Meat", "Meat", PaperModels.Meat, new(0.3f, 0.1f, 0.22f), Small),
        S<molotok>("Hammer", "Molotok", "Hammer", ToolModels.Hammer, new(0.36f, 0.08f, 0.16f), Tool),
        S<mp5>("PneumaticGun", "Mp5", "Pneumatic gun", GearModels.PneumaticGun, new(0.6f, 0.2f, 0.08f), new(0, -90, 0)),
        S<noutprovod>("LaptopCord", "noutprovod", "Laptop power cord", GearModels.LaptopCord, new(0.24f, 0.06f, 0.14f), Small),
        S<picklock>("Picklock", "Picklock", "Lockpick", ToolModels.LockPick, new(0.16f, 0.04f, 0.06f), Tool),
        S<Pitarda>("Firecracker", "Pitarda", "Firecracker", GearModels.Firecracker, new(0.2f, 0.06f, 0.06f), Small),
        S<planshema>("Plan", "Planshema", "Scheme", PaperModels.Plan, new(0.26f, 0.05f, 0.34f), new(-20, -45, 0)),
        S<Ramka>("PhotoFrame", "Ramka", "Photo Frame", PaperModels.PhotoFrame, new(0.24f, 0.3f, 0.14f), new(35, 200, 0)),
        S<screwdriver>("Screwdriver", "Screwdriver", "Screwdriver", ToolModels.Screwdriver, new(0.26f, 0.05f, 0.06f), Tool),
        S<Stone>("Stone", "Stone", "Stone", PaperModels.StoneLump, new(0.18f, 0.16f, 0.18f), Upright, new(0, 0, 0.1f)),
        S<Tablets>("Pills", "Tablets", "Sleeping pills", PaperModels.Pills, new(0.08f, 0.12f, 0.08f), Upright),
        S<ventilbig>("ValveBig", "VentilBig", "Valve", () => GearModels.Valve("ValveBig", 0.16f, new Color(0.75f, 0.1f, 0.08f)), new(0.36f, 0.1f, 0.36f), new(55, -25, 0)),
        S<VentilKran>("ValveTap", "VentilKran", "Valve", () => GearModels.Valve("ValveTap", 0.08f, new Color(0.2f, 0.45f, 0.85f)), new(0.2f, 0.08f, 0.2f), new(55, -25, 0)),
        S<wrench>("Wrench", "Wrench", "Wrench", ToolModels.Wrench, new(0.34f, 0.06f, 0.1f), Tool),
    };
}
