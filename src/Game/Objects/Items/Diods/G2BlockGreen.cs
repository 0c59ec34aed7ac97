/*
 * Gives G2Block the colour it appends to "Diod" for the match, and G2_diod_green to hold the
 * outcome.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The switchboard's green fuse socket ("BlockGreen").</summary>
public sealed class G2BlockGreen : G2Block
{
    public override string Colour => "Green";
    protected override int State { get => VariblesGlobal.G2_diod_green; set => VariblesGlobal.G2_diod_green = value; }
}
