namespace Nightlatch.Game.Core;

/// <summary>
/// A monitor that can show a camera's view (the third chapter's computer screens). A monitor class
/// with a plain `StateCamera` field implements it explicitly: <c>bool IMonitorView.StateCamera => StateCamera;</c>;
/// its `TakeObject()` toggles the view.
/// </summary>
public interface IMonitorView : ITakeObject
{
    bool StateCamera { get; }
}
