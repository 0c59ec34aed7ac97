namespace Nightlatch.Game.Core;

/// <summary>The burning fuse a thrown firecracker lights ("Objects/PitardBoom"): the throw hands it the firecracker.</summary>
public interface IFuse
{
    GameObject? Pitarda { get; set; }
}
