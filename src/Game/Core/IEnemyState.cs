namespace Nightlatch.Game.Core;

/// <summary>
/// An enemy whose state number others may set (the firecracker frightens, a stun-gun bullet knocks out).
/// An enemy class with a plain `State` field implements it explicitly:
/// <c>int IEnemyState.State { get => State; set => State = value; }</c>.
/// </summary>
public interface IEnemyState
{
    int State { get; set; }
}
