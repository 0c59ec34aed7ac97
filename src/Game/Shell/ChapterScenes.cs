using Nightlatch.Game.Texts;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Shell;

/// <summary>Which chapter scenes this build carries, and the message for one that is not there yet.</summary>
public static class ChapterScenes
{
    public static string NotReadyText => Texts.MenuTexts.NotReady;

    public static bool Exists(string name) => !string.IsNullOrEmpty(name) && EngineContext.Current.Scenes.Contains(name);

    /// <summary>Tells the player the chapter cannot be played yet, instead of loading a scene that is missing.</summary>
    public static void ShowNotReady(string name)
    {
        Debug.Log($"chapter scene '{name}' is not in this build yet");
        // Inside the menu's panel where it has a line for it, else in the message strip.
        if (MenuNote.Current is { } note) note.Show(NotReadyText);
        else infoboxText.Show(NotReadyText);
    }
}
