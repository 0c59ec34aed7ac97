using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Services.Ads;

/// <summary>One card the simulated networks advertise: a title, a line under it and a picture style.</summary>
public sealed record AdCreative(string Title, string Tagline, AdPictureStyle Picture, Color Accent);
