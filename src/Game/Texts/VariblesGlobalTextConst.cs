namespace Nightlatch.Game.Texts;

/// <summary>
/// Short labels shared with the game's other chapters: a list of 201 entries, 0 to 60 holding texts
/// in twelve languages and the rest "-". Entry 20 ("Loading") is shown by the advert overlays.
/// </summary>
public static partial class VariblesGlobalTextConst
{
    public const int Size = 201;
    public const int TextCount = 61;
    public const string Filler = "-";

    public static List<string> _T = new();
    public static bool _InitializationVariblesGlobal;
    public static string SelectLanguage = "";

    /// <summary>Builds and fills the list once; later calls do nothing until the language panel clears the flag.</summary>
    /// <param name="systemLanguage">The device language; null asks the platform.</param>
    public static void _Initialization(string? systemLanguage = null)
    {
        if (_InitializationVariblesGlobal) return;
        _InitializationVariblesGlobal = true;
        _T = NewList();
        _SetTranslate(systemLanguage);
    }

    /// <summary>Fills entries 0 to 60 now: English first, then the resolved language over it.</summary>
    /// <param name="systemLanguage">The device language; null asks the platform.</param>
    public static void _SetTranslate(string? systemLanguage = null)
    {
        // Called before the list was built (or after someone resized it): rebuild rather than
        // write past its end.
        if (_T.Count != Size) _T = NewList();

        SelectLanguage = TextLanguage.Current(systemLanguage);
        Apply(English);
        var table = TableFor(SelectLanguage);
        if (table != null) Apply(table);
    }

    /// <summary>Entry <paramref name="index"/>, or "-" outside the list.</summary>
    public static string Get(int index) => index >= 0 && index < _T.Count ? _T[index] : Filler;

    /// <summary>The languages with their own labels.</summary>
    public static IReadOnlyList<string> Languages { get; } =
    [
        "English", "German", "Russian", "French", "Chinese", "Japanese", "Korean", "Spanish",
        "Indonesian", "Arabic", "Portuguese", "Italian",
    ];

    internal static string[]? TableFor(string language) => language switch
    {
        "English" => English,
        "German" => German,
        "Russian" => Russian,
        "French" => French,
        "Chinese" => Chinese,
        "Japanese" => Japanese,
        "Korean" => Korean,
        "Spanish" => Spanish,
        "Indonesian" => Indonesian,
        "Arabic" => Arabic,
        "Portuguese" => Portuguese,
        "Italian" => Italian,
        _ => null,
    };

    static List<string> NewList() => Enumerable.Repeat(Filler, Size).ToList();

    static void Apply(string[] table)
    {
        for (var i = 0; i < table.Length && i < TextCount; i++)
            _T[i] = table[i];
    }

    /// <summary>Empties the set as at program start.</summary>
    public static void ResetForTests()
    {
        _T = new List<string>();
        _InitializationVariblesGlobal = false;
        SelectLanguage = "";
    }
}
