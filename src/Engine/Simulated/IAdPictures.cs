using Nightlatch.Engine.Core;
using Nightlatch.Engine.UI;

namespace Nightlatch.Engine.Simulated;

/// <summary>Paints the pictures the game's advert cards name (<see cref="AdCreative.Picture"/>).</summary>
public interface IAdPictures
{
    /// <summary>The picture of that name in the card's accent, <see cref="AdPicture.Width"/> by <see cref="AdPicture.Height"/>; null for a name it does not know.</summary>
    UiTexture? Paint(string picture, Color accent);
}
