using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Characters;

/// <summary>The shape of a four-legged animal: a lean, long-legged dog by default.</summary>
public sealed record QuadrupedProportions
{
    /// <summary>Hips to shoulders, in metres.</summary>
    public float BodyLength { get; init; } = 0.75f;
    /// <summary>Ground to the top of the legs.</summary>
    public float LegLength { get; init; } = 0.5f;
    public float BodyWidth { get; init; } = 0.26f;
    public float BodyDepth { get; init; } = 0.3f;
    public float NeckLength { get; init; } = 0.22f;
    public float HeadLength { get; init; } = 0.32f;
    public float TailLength { get; init; } = 0.38f;
    /// <summary>Thickness of everything.</summary>
    public float Bulk { get; init; } = 1f;

    public Material? Fur { get; init; }
    /// <summary>Muzzle, paws and ears; the fur when not given.</summary>
    public Material? Dark { get; init; }

    public static QuadrupedProportions Dog => new();
}
