/*
 * Routes G2Block's state to G2_diod_white; the logic for mounting, refusing and emptying is all
 * inherited.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The switchboard's white fuse socket ("BlockWhite").</summary>
public sealed class G2BlockWhite : G2Block
{
    public override string Colour => "White";
    protected override int State { get => VariblesGlobal.G2_diod_white; set => VariblesGlobal.G2_diod_white = value; }
}
