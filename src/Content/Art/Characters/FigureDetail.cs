using System.Runtime.CompilerServices;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// Far figures drawn cheaply: round limbs and heads become boxes of the same size past a few metres,
/// where they are a few pixels wide, and a figure standing idle far off holds its pose, so a crowd
/// waiting across a hall is merged into a few draws.
/// </summary>
public static class FigureDetail
{
    /// <summary>Past this (metres, as seen by a normal lens) a figure of a crowd is drawn coarse.</summary>
    public const float Distance = 14f;

    /// <summary>
    /// Past this a figure the player watches or flees (the grandmother by the road, the boy, the son)
    /// is drawn coarse: far enough that its face is a few pixels across, and further still in the fog.
    /// </summary>
    public const float StoryDistance = 24f;

    static readonly ConditionalWeakTable<Mesh, Mesh> Coarse = new();

    /// <summary>Remembers the box that stands for a round piece far off; returns the piece's own mesh.</summary>
    public static Mesh WithCoarse(Mesh fine, Func<Mesh> coarse)
    {
        if (!Coarse.TryGetValue(fine, out _)) Coarse.Add(fine, coarse());
        return fine;
    }

    /// <summary>
    /// Gives a built figure its distance detail: every round piece under it gets its box past
    /// <paramref name="distance"/>, and with <paramref name="holdIdle"/> its animator holds the "idle"
    /// pose while far. Call once its pieces are all on.
    /// </summary>
    public static DistanceDetail Attach(GameObject root, bool holdIdle, float distance = Distance)
    {
        var detail = root.GetComponent<DistanceDetail>() ?? root.AddComponent<DistanceDetail>();
        detail.Distance = distance;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.Mesh is { } m && Coarse.TryGetValue(m, out var box) && !detail.Has(r)) detail.Add(r, box);
        if (holdIdle && root.GetComponent<Animator>() is { } animator)
        {
            detail.Animator = animator;
            detail.HoldWhileFar("idle");
        }
        return detail;
    }
}
