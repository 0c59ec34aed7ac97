/*
 * Stores G2Block's verdict in G2_diod_yellow; Colour must match the ending of the fuse's selection
 * name, "DiodYellow".
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The switchboard's yellow fuse socket ("BlockYellow").</summary>
public sealed class G2BlockYellow : G2Block
{
    public override string Colour => "Yellow";
    protected override int State { get => VariblesGlobal.G2_diod_yellow; set => VariblesGlobal.G2_diod_yellow = value; }
}
