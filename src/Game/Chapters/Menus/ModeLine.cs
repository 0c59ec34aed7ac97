using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Menus;

/// <summary>
/// The line under the difficulty buttons that says what a difficulty means: the one under the pointer
/// or the keys' focus, else the one chosen.
/// </summary>
public sealed class ModeLine : Behaviour
{
    public const string ObjectName = "TextModeInfo";
    static readonly (string Button, int Mode)[] Modes =
        [("Ghost", GameModeScene.Ghost), ("Easy", GameModeScene.Easy), ("Classic", GameModeScene.Classic), ("Hard", GameModeScene.Hard)];

    static string Label(int mode) => mode switch
    {
        GameModeScene.Ghost => Labels.Message(21),
        GameModeScene.Easy => Labels.Message(22),
        GameModeScene.Hard => Labels.Message(24),
        _ => Labels.Message(23),
    };

    public override void LateUpdate()
    {
        var text = GetComponent<Text>();
        if (text is null) return;
        int mode = VariblesGlobal.GameMode;
        foreach (var (button, value) in Modes)
            if (GameObject.Find(button)?.GetComponent<ButtonHover>() is { } h && (h.Focused || h.IsOver)) mode = value;
        text.Value = $"{Label(mode)} — {MenuTexts.Difficulty(mode)}";
    }
}
