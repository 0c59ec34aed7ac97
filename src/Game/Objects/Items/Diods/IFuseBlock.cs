namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>
/// A fuse block of the switchboard ("BlockBlack" ... "BlockBlue"). When it takes a fuse from the hand it
/// sets its colour's state (1 for its own colour, -1 for another), places the fuse at its mount point and
/// sets the fuse's diod_value._Block; _Reset() empties it again (its state back to 0).
/// </summary>
public interface IFuseBlock
{
    void _Reset();
}
