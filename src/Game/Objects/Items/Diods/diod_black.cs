/*
 * Stays where the scene puts it; G2Block recognises it by its selection name.
 */
namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The black fuse.</summary>
public sealed class diod_black : Diod
{
    public override string SelectionName => "DiodBlack";
}
