/*
 * Binds G2Block's mounting logic to G2_diod_black: a held DiodBlack sets it to 1, another fuse to
 * -1.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The switchboard's black fuse socket ("BlockBlack").</summary>
public sealed class G2BlockBlack : G2Block
{
    public override string Colour => "Black";
    protected override int State { get => VariblesGlobal.G2_diod_black; set => VariblesGlobal.G2_diod_black = value; }
}
