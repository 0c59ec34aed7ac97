using Nightlatch.Game.Texts;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Shell;

/// <summary>The publisher's pages: opened in the desktop's browser, or, when none can be opened, the address shown on screen.</summary>
public static class Links
{
    public const string NoBrowserText = "No web browser could be opened. The page is: ";

    public static bool Open(string url)
    {
        if (Application.OpenURL(url)) return true;
        infoboxText.Show(Labels.Of(NoBrowserText) + url);
        return false;
    }
}
