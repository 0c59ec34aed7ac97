namespace Nightlatch.Engine.Services.Ads;

/// <summary>The procedural scenes an advert's picture can show.</summary>
public enum AdPictureStyle
{
    House,
    Prison,
    Tower,
    Field,
    Pumpkin,
}
