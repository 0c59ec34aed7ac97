namespace Nightlatch.Game.Core;

/// <summary>
/// A handler that the action button reaches through an object's interaction name. Handlers read
/// the hand from VariblesGlobal and change it as their object requires.
/// </summary>
public interface ITakeObject
{
    void TakeObject();
}
