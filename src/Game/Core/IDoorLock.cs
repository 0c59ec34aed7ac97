namespace Nightlatch.Game.Core;

/// <summary>
/// A door whose lock the chapter set-up can open. A door class with a plain `Lock` field implements it
/// explicitly: <c>bool IDoorLock.Lock { get => Lock; set => Lock = value; }</c>.
/// </summary>
public interface IDoorLock
{
    bool Lock { get; set; }
}
