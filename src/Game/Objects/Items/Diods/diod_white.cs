/*
 * Has no spawn points; "DiodWhite" must stay listed in G2Block.FuseNames to be mountable.
 */
namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The white fuse.</summary>
public sealed class diod_white : Diod
{
    public override string SelectionName => "DiodWhite";
}
