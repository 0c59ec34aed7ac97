/*
 * Holds the numbered messages in one array that the TextN properties and Get both read.
 * _Initialization fills it once, guarded by a flag, through _SetTranslate, which lays down English
 * and then copies the resolved language's table over it, so a short table leaves English in the
 * remaining slots. The fill also records the language in SelectLanguage, which Labels reads first
 * to decide the language of the screens, and sets the reading direction. PanelLanguage clears the
 * flag, so the next _Initialization fills again. HasOwnText and EnglishOf look at the tables, not
 * the array, so they need no fill.
 */
namespace Nightlatch.Game.Texts;

/// <summary>
/// The game's messages, Text1 to Text119, filled in the language in force when the set is initialised:
/// every key in Russian and Spanish, Text1 to Text67 in Italian, Portuguese, French and Japanese,
/// English for everything else.
/// </summary>
public static partial class VariblesGlobalText
{
    /// <summary>
    /// Sizes the array (120 slots, 0 to 119), bounds Get and caps what Apply copies. A message 120
    /// would need this raised as well as a property and table entries; until then Get(120) gives ""
    /// and Apply skips the entry.
    /// </summary>
    public const int Count = 119;

    /// <summary>
    /// True once _Initialization has started a fill. Clearing it does not empty the texts: the old
    /// ones stay readable until the next _Initialization replaces them. _SetTranslate neither reads
    /// nor sets it.
    /// </summary>
    public static bool _InitializationVariblesGlobal;
    /// <summary>
    /// The language the last fill resolved to, which may differ from the player's choice in
    /// VariblesGlobal.SelectLanguage when no font can draw that one. While it is empty,
    /// Labels.Language tries VariblesGlobalTextConst and then settles on English.
    /// </summary>
    public static string SelectLanguage = "";

    // Slot 0 is unused so that TextN lives at index N; empty until the first fill.
    static readonly string[] _text = Enumerable.Repeat("", Count + 1).ToArray();

    /// <summary>
    /// The TextN properties are named views of the array: TextN and Get(N) share slot N, so a value
    /// set here is also what Get returns. The setters turn null into "", and a value set by hand
    /// lasts only until a fill writes that slot again.
    /// </summary>
    public static string Text1 { get => _text[1]; set => _text[1] = value ?? ""; }
    public static string Text2 { get => _text[2]; set => _text[2] = value ?? ""; }
    public static string Text3 { get => _text[3]; set => _text[3] = value ?? ""; }
    public static string Text4 { get => _text[4]; set => _text[4] = value ?? ""; }
    public static string Text5 { get => _text[5]; set => _text[5] = value ?? ""; }
    public static string Text6 { get => _text[6]; set => _text[6] = value ?? ""; }
    public static string Text7 { get => _text[7]; set => _text[7] = value ?? ""; }
    public static string Text8 { get => _text[8]; set => _text[8] = value ?? ""; }
    public static string Text9 { get => _text[9]; set => _text[9] = value ?? ""; }
    public static string Text10 { get => _text[10]; set => _text[10] = value ?? ""; }
    public static string Text11 { get => _text[11]; set => _text[11] = value ?? ""; }
    public static string Text12 { get => _text[12]; set => _text[12] = value ?? ""; }
    public static string Text13 { get => _text[13]; set => _text[13] = value ?? ""; }
    public static string Text14 { get => _text[14]; set => _text[14] = value ?? ""; }
    public static string Text15 { get => _text[15]; set => _text[15] = value ?? ""; }
    public static string Text16 { get => _text[16]; set => _text[16] = value ?? ""; }
    public static string Text17 { get => _text[17]; set => _text[17] = value ?? ""; }
    public static string Text18 { get => _text[18]; set => _text[18] = value ?? ""; }
    public static string Text19 { get => _text[19]; set => _text[19] = value ?? ""; }
    public static string Text20 { get => _text[20]; set => _text[20] = value ?? ""; }
    public static string Text21 { get => _text[21]; set => _text[21] = value ?? ""; }
    public static string Text22 { get => _text[22]; set => _text[22] = value ?? ""; }
    public static string Text23 { get => _text[23]; set => _text[23] = value ?? ""; }
    public static string Text24 { get => _text[24]; set => _text[24] = value ?? ""; }
    public static string Text25 { get => _text[25]; set => _text[25] = value ?? ""; }
    public static string Text26 { get => _text[26]; set => _text[26] = value ?? ""; }
    public static string Text27 { get => _text[27]; set => _text[27] = value ?? ""; }
    public static string Text28 { get => _text[28]; set => _text[28] = value ?? ""; }
    public static string Text29 { get => _text[29]; set => _text[29] = value ?? ""; }
    public static string Text30 { get => _text[30]; set => _text[30] = value ?? ""; }
    public static string Text31 { get => _text[31]; set => _text[31] = value ?? ""; }
    public static string Text32 { get => _text[32]; set => _text[32] = value ?? ""; }
    public static string Text33 { get => _text[33]; set => _text[33] = value ?? ""; }
    public static string Text34 { get => _text[34]; set => _text[34] = value ?? ""; }
    public static string Text35 { get => _text[35]; set => _text[35] = value ?? ""; }
    public static string Text36 { get => _text[36]; set => _text[36] = value ?? ""; }
    public static string Text37 { get => _text[37]; set => _text[37] = value ?? ""; }
    public static string Text38 { get => _text[38]; set => _text[38] = value ?? ""; }
    public static string Text39 { get => _text[39]; set => _text[39] = value ?? ""; }
    public static string Text40 { get => _text[40]; set => _text[40] = value ?? ""; }
    public static string Text41 { get => _text[41]; set => _text[41] = value ?? ""; }
    public static string Text42 { get => _text[42]; set => _text[42] = value ?? ""; }
    public static string Text43 { get => _text[43]; set => _text[43] = value ?? ""; }
    public static string Text44 { get => _text[44]; set => _text[44] = value ?? ""; }
    public static string Text45 { get => _text[45]; set => _text[45] = value ?? ""; }
    public static string Text46 { get => _text[46]; set => _text[46] = value ?? ""; }
    public static string Text47 { get => _text[47]; set => _text[47] = value ?? ""; }
    public static string Text48 { get => _text[48]; set => _text[48] = value ?? ""; }
    public static string Text49 { get => _text[49]; set => _text[49] = value ?? ""; }
    public static string Text50 { get => _text[50]; set => _text[50] = value ?? ""; }
    public static string Text51 { get => _text[51]; set => _text[51] = value ?? ""; }
    public static string Text52 { get => _text[52]; set => _text[52] = value ?? ""; }
    public static string Text53 { get => _text[53]; set => _text[53] = value ?? ""; }
    public static string Text54 { get => _text[54]; set => _text[54] = value ?? ""; }
    public static string Text55 { get => _text[55]; set => _text[55] = value ?? ""; }
    public static string Text56 { get => _text[56]; set => _text[56] = value ?? ""; }
    public static string Text57 { get => _text[57]; set => _text[57] = value ?? ""; }
    public static string Text58 { get => _text[58]; set => _text[58] = value ?? ""; }
    public static string Text59 { get => _text[59]; set => _text[59] = value ?? ""; }
    public static string Text60 { get => _text[60]; set => _text[60] = value ?? ""; }
    public static string Text61 { get => _text[61]; set => _text[61] = value ?? ""; }
    public static string Text62 { get => _text[62]; set => _text[62] = value ?? ""; }
    public static string Text63 { get => _text[63]; set => _text[63] = value ?? ""; }
    public static string Text64 { get => _text[64]; set => _text[64] = value ?? ""; }
    public static string Text65 { get => _text[65]; set => _text[65] = value ?? ""; }
    public static string Text66 { get => _text[66]; set => _text[66] = value ?? ""; }
    public static string Text67 { get => _text[67]; set => _text[67] = value ?? ""; }
    /// <summary>
    /// A table of 67 entries ends with the slot above, so from here on such a language keeps the
    /// English laid down first. Labels.Message then looks for a translation of that English text in
    /// the label tables.
    /// </summary>
    public static string Text68 { get => _text[68]; set => _text[68] = value ?? ""; }
    public static string Text69 { get => _text[69]; set => _text[69] = value ?? ""; }
    public static string Text70 { get => _text[70]; set => _text[70] = value ?? ""; }
    public static string Text71 { get => _text[71]; set => _text[71] = value ?? ""; }
    public static string Text72 { get => _text[72]; set => _text[72] = value ?? ""; }
    public static string Text73 { get => _text[73]; set => _text[73] = value ?? ""; }
    public static string Text74 { get => _text[74]; set => _text[74] = value ?? ""; }
    public static string Text75 { get => _text[75]; set => _text[75] = value ?? ""; }
    public static string Text76 { get => _text[76]; set => _text[76] = value ?? ""; }
    public static string Text77 { get => _text[77]; set => _text[77] = value ?? ""; }
    public static string Text78 { get => _text[78]; set => _text[78] = value ?? ""; }
    public static string Text79 { get => _text[79]; set => _text[79] = value ?? ""; }
    public static string Text80 { get => _text[80]; set => _text[80] = value ?? ""; }
    public static string Text81 { get => _text[81]; set => _text[81] = value ?? ""; }
    public static string Text82 { get => _text[82]; set => _text[82] = value ?? ""; }
    public static string Text83 { get => _text[83]; set => _text[83] = value ?? ""; }
    public static string Text84 { get => _text[84]; set => _text[84] = value ?? ""; }
    public static string Text85 { get => _text[85]; set => _text[85] = value ?? ""; }
    public static string Text86 { get => _text[86]; set => _text[86] = value ?? ""; }
    public static string Text87 { get => _text[87]; set => _text[87] = value ?? ""; }
    public static string Text88 { get => _text[88]; set => _text[88] = value ?? ""; }
    public static string Text89 { get => _text[89]; set => _text[89] = value ?? ""; }
    public static string Text90 { get => _text[90]; set => _text[90] = value ?? ""; }
    public static string Text91 { get => _text[91]; set => _text[91] = value ?? ""; }
    public static string Text92 { get => _text[92]; set => _text[92] = value ?? ""; }
    public static string Text93 { get => _text[93]; set => _text[93] = value ?? ""; }
    public static string Text94 { get => _text[94]; set => _text[94] = value ?? ""; }
    public static string Text95 { get => _text[95]; set => _text[95] = value ?? ""; }
    public static string Text96 { get => _text[96]; set => _text[96] = value ?? ""; }
    public static string Text97 { get => _text[97]; set => _text[97] = value ?? ""; }
    public static string Text98 { get => _text[98]; set => _text[98] = value ?? ""; }
    public static string Text99 { get => _text[99]; set => _text[99] = value ?? ""; }
    public static string Text100 { get => _text[100]; set => _text[100] = value ?? ""; }
    public static string Text101 { get => _text[101]; set => _text[101] = value ?? ""; }
    public static string Text102 { get => _text[102]; set => _text[102] = value ?? ""; }
    public static string Text103 { get => _text[103]; set => _text[103] = value ?? ""; }
    public static string Text104 { get => _text[104]; set => _text[104] = value ?? ""; }
    /// <summary>
    /// PanelSleep asks for this message and the next by number through Labels.Message, so
    /// renumbering slots would change what it shows without any compile error.
    /// </summary>
    public static string Text105 { get => _text[105]; set => _text[105] = value ?? ""; }
    public static string Text106 { get => _text[106]; set => _text[106] = value ?? ""; }
    public static string Text107 { get => _text[107]; set => _text[107] = value ?? ""; }
    public static string Text108 { get => _text[108]; set => _text[108] = value ?? ""; }
    public static string Text109 { get => _text[109]; set => _text[109] = value ?? ""; }
    public static string Text110 { get => _text[110]; set => _text[110] = value ?? ""; }
    public static string Text111 { get => _text[111]; set => _text[111] = value ?? ""; }
    public static string Text112 { get => _text[112]; set => _text[112] = value ?? ""; }
    public static string Text113 { get => _text[113]; set => _text[113] = value ?? ""; }
    public static string Text114 { get => _text[114]; set => _text[114] = value ?? ""; }
    public static string Text115 { get => _text[115]; set => _text[115] = value ?? ""; }
    public static string Text116 { get => _text[116]; set => _text[116] = value ?? ""; }
    public static string Text117 { get => _text[117]; set => _text[117] = value ?? ""; }
    public static string Text118 { get => _text[118]; set => _text[118] = value ?? ""; }
    public static string Text119 { get => _text[119]; set => _text[119] = value ?? ""; }

    /// <summary>Fills the set once; later calls do nothing until the language panel clears the flag.</summary>
    /// <param name="systemLanguage">The device language; null asks the platform.</param>
    public static void _Initialization(string? systemLanguage = null)
    {
        // With the flag up, systemLanguage is ignored too: passing another language here does not
        // switch the set. Clear the flag first or call _SetTranslate.
        if (_InitializationVariblesGlobal) return;
        // Raised before the fill, so a call that came back here while _SetTranslate is running
        // would return at once instead of starting a second fill.
        _InitializationVariblesGlobal = true;
        _SetTranslate(systemLanguage);
    }

    /// <summary>Fills the set now: English first, then the resolved language over it.</summary>
    /// <param name="systemLanguage">The device language; null asks the platform.</param>
    public static void _SetTranslate(string? systemLanguage = null)
    {
        // Needed on a refill as well as the first time. Going from a 119-entry table to a 67-entry
        // one, slots 68 to 119 would otherwise keep the previous language.
        Apply(English);
        // The panel's choice wins over systemLanguage, and null falls through to the platform's
        // language. With no choice made, "ChineseTraditional" becomes "Chinese", or English if no
        // font can draw it. It has to be stored before the next lines, which work from the
        // resolved name.
        SelectLanguage = TextLanguage.Current(systemLanguage);
        // Assigned on every fill, false as well as true, so leaving Arabic turns mirroring off
        // again. It does not depend on a message table: Arabic has none here, yet its screens are
        // mirrored. The engine context and its UiSystem must exist by now.
        EngineContext.Current.System<UiSystem>().RightToLeft = Labels.ReadsRightToLeft(SelectLanguage);
        // Null for a language such as German, which has labels but no messages of its own. The
        // slots then stay English while SelectLanguage still says German, and that is what lets
        // Labels.Message find the German label.
        var table = TableFor(SelectLanguage);
        if (table != null) Apply(table);
    }

    /// <summary>The text of key N (1 to 119), or the empty string for a key that does not exist.</summary>
    public static string Get(int key) => key >= 1 && key <= Count ? _text[key] : "";

    /// <summary>Whether the language has its own text for message key N (Italian, for one, stops at Text67).</summary>
    public static bool HasOwnText(string language, int key)
        => language == "English" ? key >= 1 && key <= Count : TableFor(language) is { } t && key >= 1 && key <= t.Length;

    /// <summary>The English text of message key N, whatever language the set is in.</summary>
    public static string EnglishOf(int key) => key >= 1 && key <= English.Length ? English[key - 1] : "";

    /// <summary>The languages with their own messages, for the language panel and the font atlas.</summary>
    public static IReadOnlyList<string> Languages { get; } =
        ["English", "Russian", "Spanish", "Italian", "Portuguese", "French", "Japanese"];

    /// <summary>
    /// Names match exactly, including case, and an unknown name gives null rather than English, so
    /// callers can tell "no own messages" apart. Tables count from 0, so message N sits at index N
    /// - 1. A language added here belongs in Languages too, which is a separate list.
    /// </summary>
    internal static string[]? TableFor(string language) => language switch
    {
        "English" => English,
        "Russian" => Russian,
        "Spanish" => Spanish,
        "Italian" => Italian,
        "Portuguese" => Portuguese,
        "French" => French,
        "Japanese" => Japanese,
        _ => null,
    };

    /// <summary>
    /// Overwrites only the slots the table reaches and leaves the rest alone, which is what lets a
    /// partial language lie over English. It writes the array directly, past the null guard in the
    /// setters, so the tables themselves must hold no nulls.
    /// </summary>
    static void Apply(string[] table)
    {
        // Table index 0 goes to slot 1 and index 66 to slot 67. The Count bound stops at index
        // 118, slot 119, so a longer table cannot run off the array; its extra entries are
        // ignored.
        for (var i = 0; i < table.Length && i < Count; i++)
            _text[i + 1] = table[i];
    }

    /// <summary>Empties the set as at program start.</summary>
    public static void ResetForTests()
    {
        // Lowering the flag lets the next _Initialization fill again. TextLanguage.Selected and
        // the UI's RightToLeft are not touched, so a test that changed those has to restore them
        // itself.
        _InitializationVariblesGlobal = false;
        SelectLanguage = "";
        Array.Fill(_text, "");
    }
}
