using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Simulated;

/// <summary>One card the simulated networks advertise: a title, a line under it, the name of its picture (see <see cref="IAdPictures"/>) and an accent.</summary>
public sealed record AdCreative(string Title, string Tagline, string Picture, Color Accent);
