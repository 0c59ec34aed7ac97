/*
 * Maps an object's interaction name to the class name of its handler and to a rule for its
 * description text. The rows in Entries are the data; ByName indexes them once, when the class is
 * initialised, and Find reads that index. HandlerOn goes through Find first and then searches the
 * object's components for the one whose class name equals the row's handler. Nothing changes after
 * initialisation, but the static fields depend on each other and are filled from top to bottom, so
 * their order in the source matters.
 */
namespace Nightlatch.Game.Core;

/// <summary>
/// The interaction names: which handler class a name dispatches to (exact, case-sensitive) and
/// what the object's description becomes 3 s after it is created. A handler is found on the same
/// object by its class name, so a name whose handler is not written yet simply does nothing.
/// </summary>
public static class InteractionTable
{
    /// <summary>
    /// Says which field of a Description counts: TextKey for a numbered text, Literal for fixed
    /// text, neither for the other two. Unchanged comes first and so has the value zero, which
    /// makes a defaulted Description mean "leave the text alone".
    /// </summary>
    public enum DescriptionKind { Unchanged, Empty, TextKey, Literal }

    /// <summary>
    /// The defaults let a kind that carries no data be built from the kind alone. They apply only
    /// through this constructor: a defaulted value has a null Literal, not an empty one.
    /// </summary>
    public readonly record struct Description(DescriptionKind Kind, int TextKey = 0, string Literal = "");

    /// <summary>
    /// NameClass and Handler are separate because they can differ, if only in case: "Crate" is
    /// handled by class "crate", "Dinamit" by "dinamity". As a struct, a missing row has to be
    /// expressed as a nullable Entry, which is what Find returns.
    /// </summary>
    public readonly record struct Entry(string NameClass, string Handler, Description Description);

    /// <summary>
    /// Key(27) yields kind TextKey with number 27 and an empty Literal.
    /// </summary>
    static Description Key(int n) => new(DescriptionKind.TextKey, n);
    static Description Literal(string s) => new(DescriptionKind.Literal, 0, s);
    /// <summary>
    /// This and Unchanged must stay above Entries: the rows copy their values while the table is
    /// being built, and a later declaration would give them a defaulted Description, turning Empty
    /// rows into Unchanged ones.
    /// </summary>
    static readonly Description Empty = new(DescriptionKind.Empty);
    static readonly Description Unchanged = new(DescriptionKind.Unchanged);
    static Entry Row(string name, string handler, Description d) => new(name, handler, d);

    /// <summary>Every interaction name of the game.</summary>
    public static readonly IReadOnlyList<Entry> Entries = new[]
    {
        Row("Axe", "axe", Key(27)),
        Row("BankaEnergy", "BankaEnergy", Key(51)),
        Row("Benzin", "Benzin", Key(45)),
        Row("Boltorez", "Boltorez", Key(46)),
        Row("Boy", "Boy", Unchanged),
        Row("cardsquid", "cardsquid", Empty),
        Row("Cepp2", "Cepp2", Key(44)),
        Row("Chopper", "Chopper", Key(59)),
        Row("Crate", "crate", Key(43)),
        Row("CrateGame", "CrateGame", Empty),
        Row("CrateGameBonus", "CrateGameBonus", Key(43)),
        Row("CrateV2", "CrateV2", Key(43)),
        Row("Crowbar", "crowbar", Key(29)),
        Row("Dinamit", "dinamity", Key(30)),
        Row("DiodBlack", "diod_black", Key(77)),
        Row("DiodBlue", "diod_blue", Key(81)),
        Row("DiodGreen", "diod_green", Key(79)),
        Row("DiodRed", "diod_red", Key(80)),
        Row("DiodWhite", "diod_white", Key(78)),
        Row("DiodYellow", "diod_yellow", Key(82)),
        Row("DocSquid", "DocSquid", Empty),
        Row("Dollar", "Dollar", Key(93)),
        Row("Door", "Door", Key(13)),
        Row("DoorMebel", "DoorMebel", Key(39)),
        Row("ElectricalCard", "ElectricalCard", Key(87)),
        Row("Electroshoker", "electroshoker", Key(58)),
        Row("EnterAccess", "EnterAccess", Key(88)),
        Row("EnterCodeKey", "EnterCodeKey", Literal("*")),
        Row("Flashka", "fleshka", Key(52)),
        Row("Flashlight", "flashlight", Empty),
        Row("G0Barrel", "G0Barrel", Key(48)),
        Row("G0Cepp", "G0Cepp", Key(47)),
        Row("G0CodeDoor", "G0CodeDoor", Key(57)),
        Row("G0CodeRichag", "G0CodeRichag", Key(40)),
        Row("G0Engine", "G0Engine", Key(11)),
        Row("G0MonumentDog", "G0MonumentDog", Key(41)),
        Row("G0radio1222uy2", "G0radio1222uy2", Key(65)),
        Row("G0StartEngine", "G0StartEngine", Key(12)),
        Row("G1VentilPar", "G1VentilPar", Key(62)),
        Row("G2BlockBlack", "G2BlockBlack", Key(83)),
        Row("G2BlockBlue", "G2BlockBlue", Key(83)),
        Row("G2BlockGreen", "G2BlockGreen", Key(83)),
        Row("G2BlockRed", "G2BlockRed", Key(83)),
        Row("G2BlockWhite", "G2BlockWhite", Key(83)),
        Row("G2BlockYellow", "G2BlockYellow", Key(83)),
        Row("G2Monitor", "G2Monitor", Key(92)),
        Row("G2OpenDoor1", "G2OpenDoor1", Key(86)),
        Row("G2OpenDoor2", "G2OpenDoor2", Key(86)),
        Row("G2PoliceCar", "G2PoliceCar", Key(99)),
        Row("G2RedCabel", "G2RedCabel", Key(97)),
        Row("G2RichagElectrical", "G2RichagElectrical", Key(40)),
        Row("G2RichagOBJ", "g2richag", Key(40)),
        Row("GB_RedCabel", "GB_RedCabel", Empty),
        Row("HG_ButtonPodaval", "HG_ButtonPodaval", Empty),
        Row("HGBone", "HG_bone", Literal("Bone")),
        Row("HGbreakwood", "HG_breakwood", Empty),
        Row("HGLever", "HG_Lever", Empty),
        Row("HGLever2", "HG_Lever2", Empty),
        Row("HGpumpkin", "HG_pumpkin", Empty),
        Row("KeyBlack", "keyblack", Key(35)),
        Row("KeyBlue", "keyblue", Key(36)),
        Row("KeyCar", "keycar", Key(103)),
        Row("KeyGreen", "keygreen", Key(34)),
        Row("KeyRed", "keyred", Key(33)),
        Row("Kusachki", "kusachki", Key(37)),
        Row("Meat", "Meat", Key(55)),
        Row("Molotok", "molotok", Key(74)),
        Row("Mp5", "mp5", Key(32)),
        Row("NoutBook", "NoutBook", Key(50)),
        Row("noutprovod", "noutprovod", Key(49)),
        Row("Picklock", "picklock", Key(56)),
        Row("Pitarda", "Pitarda", Key(64)),
        Row("Planshema", "planshema", Key(100)),
        Row("Ramka", "Ramka", Key(90)),
        Row("Reshetka", "reshetka", Key(72)),
        Row("Screw", "screw", Key(84)),
        Row("Screwdriver", "screwdriver", Key(31)),
        Row("Shkaff", "Shkaff", Key(38)),
        Row("Steak", "Steak", Key(10)),
        Row("Stone", "Stone", Key(42)),
        Row("Tablets", "Tablets", Key(54)),
        Row("VendingVoda", "VendingVoda", Key(95)),
        Row("VentilBig", "ventilbig", Key(63)),
        Row("VentilKran", "VentilKran", Key(53)),
        Row("WallBreak", "wallbreak", Key(75)),
        Row("Wrench", "wrench", Key(28)),
    };

    /// <summary>
    /// Must stay below Entries, which it reads during initialisation. Two rows with the same
    /// NameClass make ToDictionary throw, and the whole class then fails on first use; names
    /// differing only in case count as distinct.
    /// </summary>
    static readonly Dictionary<string, Entry> ByName = Entries.ToDictionary(e => e.NameClass, StringComparer.Ordinal);

    /// <summary>Builds the table and its look-up now (a scene's loading), so its first use costs nothing.</summary>
    public static void Prepare() => Find("");

    /// <summary>The row of an interaction name, or null for a name the game does not know.</summary>
    public static Entry? Find(string nameClass)
        => nameClass is not null && ByName.TryGetValue(nameClass, out var e) ? e : null;

    /// <summary>The handler for the name on this object, or null when the name or its handler is missing.</summary>
    public static ITakeObject? HandlerOn(GameObject obj, string nameClass)
    {
        // An unknown or null name ends here, before the object is touched.
        if (Find(nameClass) is not { } entry) return null;
        // Both tests are needed: the component must be callable as ITakeObject and its own runtime
        // class name, without namespace, must equal the row's handler exactly. A subclass under
        // another name is therefore not found, and renaming a handler class means changing its row
        // too. With several matches the first one listed wins.
        foreach (var c in obj.GetComponents<Component>())
            if (c is ITakeObject handler && c.GetType().Name == entry.Handler) return handler;
        // Reached when the name is known but no component matches, so callers must expect null
        // even for names in the table.
        return null;
    }
}
