namespace Nightlatch.Engine.Input;

/// <summary>The named actions of the controls table; HUD buttons bind to them.</summary>
public enum GameAction
{
    Action,
    Drop,
    Throw,
    Shoot,
    Crouch,
    Backpack,
    BackpackLeft,
    BackpackRight,
    Energy,
    Hide,
    Settings,
    Fullscreen,
    Pause,
    WalkForward,
    WalkBack,
    WalkLeft,
    WalkRight,
    SkipCutscene,
}
