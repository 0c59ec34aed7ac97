namespace Nightlatch.Game.Core;

/// <summary>
/// A barrel the chapter set-up can fill with fuel. A barrel class with a plain `BenzinFull` field
/// implements it explicitly: <c>bool IFuelBarrel.BenzinFull { get => BenzinFull; set => BenzinFull = value; }</c>.
/// </summary>
public interface IFuelBarrel
{
    bool BenzinFull { get; set; }
}
