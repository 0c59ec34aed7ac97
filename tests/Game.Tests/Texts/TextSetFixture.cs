using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Texts;

/// <summary>Both text sets and the shared state start empty for every test and are left that way.</summary>
public abstract class TextSetFixture : IDisposable
{
    protected TextSetFixture()
    {
        Clear();
        UseFonts(FixedFontSource.Every());
    }

    /// <summary>A fresh engine whose fonts are exactly these, whatever this machine has installed.</summary>
    protected static EngineContext UseFonts(IFontSource fonts)
    {
        var context = EngineContext.Reset(1);
        Fonts.UseSource(fonts);
        return context;
    }

    public void Dispose() => Clear();

    static void Clear()
    {
        VariblesGlobal.ResetForTests();
        VariblesGlobalText.ResetForTests();
        VariblesGlobalTextConst.ResetForTests();
    }

    /// <summary>Fills both sets as the start-up screen does, on a device in <paramref name="systemLanguage"/>.</summary>
    protected static void InitialiseBoth(string systemLanguage)
    {
        VariblesGlobalText._Initialization(systemLanguage);
        VariblesGlobalTextConst._Initialization(systemLanguage);
    }

    /// <summary>The player picks a language in the panel and the main menu sets the texts up again.</summary>
    protected static void ChooseLanguage(string language, string systemLanguage)
    {
        VariblesGlobal.SelectLanguage = language;
        VariblesGlobalText._InitializationVariblesGlobal = false;
        VariblesGlobalTextConst._InitializationVariblesGlobal = false;
        InitialiseBoth(systemLanguage);
    }

    protected static string[] AllMessages()
        => Enumerable.Range(1, VariblesGlobalText.Count).Select(VariblesGlobalText.Get).ToArray();
}
