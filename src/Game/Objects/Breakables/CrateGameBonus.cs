namespace Nightlatch.Game.Objects.Breakables;

/// <summary>
/// A box of the bonus course hiding the crowbar: the crates count the blows together, and once ten are
/// broken every tap on one of them brings the crowbar to it.
/// </summary>
public sealed class CrateGameBonus : Behaviour, Nightlatch.Game.Core.ITakeObject
{
    /// <summary>Crates of this kind broken so far, shared by all of them.</summary>
    public static int _Index;
    /// <summary>The crowbar hidden in the crates.</summary>
    public GameObject? _crowbar;

    public const int RevealAfter = 9;

    public override void Start() => _Index = 0;

    public void TakeObject()
    {
        if (CrateBlow.AxeInHand)
        {
            _Index += 1;
            CrateGame.Break(GameObject);
        }
        if (_Index > RevealAfter && _crowbar) _crowbar!.Transform.Position = Transform.Position;
    }
}
