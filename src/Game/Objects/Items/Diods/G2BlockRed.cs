/*
 * Keeps the socket's state in the global G2_diod_red, so mounting DiodBlue here, for example,
 * stores -1.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>The switchboard's red fuse socket ("BlockRed").</summary>
public sealed class G2BlockRed : G2Block
{
    public override string Colour => "Red";
    protected override int State { get => VariblesGlobal.G2_diod_red; set => VariblesGlobal.G2_diod_red = value; }
}
