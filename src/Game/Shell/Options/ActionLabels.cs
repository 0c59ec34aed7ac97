using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell.Options;

/// <summary>The names of the controls as the options screen lists them, in the language the screens are in.</summary>
public static class ActionLabels
{
    public static string Of(GameAction action) => Labels.Of(English(action));

    /// <summary>The English name, the key of the translations.</summary>
    public static string English(GameAction action) => action switch
    {
        GameAction.Action => "Action (use, take)",
        GameAction.Drop => "Drop",
        GameAction.Throw => "Throw",
        GameAction.Shoot => "Shoot",
        GameAction.Crouch => "Crouch / stand",
        GameAction.Backpack => "Backpack",
        GameAction.BackpackLeft => "Backpack: previous",
        GameAction.BackpackRight => "Backpack: next",
        GameAction.Energy => "Energy drink",
        GameAction.Hide => "Leave a hiding place",
        GameAction.Settings => "Settings panel",
        GameAction.Fullscreen => "Fullscreen",
        GameAction.Pause => "Pause",
        GameAction.WalkForward => "Walk forward",
        GameAction.WalkBack => "Walk back",
        GameAction.WalkLeft => "Walk left",
        GameAction.WalkRight => "Walk right",
        GameAction.SkipCutscene => "Skip a cut-scene (hold)",
        _ => action.ToString(),
    };
}
