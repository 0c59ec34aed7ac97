/*
 * Lets G2Block keep its result in G2_diod_blue, which _Reset returns to 0 when the fuse is taken
 * out.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The switchboard's blue fuse socket ("BlockBlue").</summary>
public sealed class G2BlockBlue : G2Block
{
    public override string Colour => "Blue";
    protected override int State { get => VariblesGlobal.G2_diod_blue; set => VariblesGlobal.G2_diod_blue = value; }
}
