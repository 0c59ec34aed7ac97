using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>
/// A view into the world. The enabled camera with the highest depth draws the world and is the
/// audio listener; a camera with a target texture draws into it instead (monitors).
/// </summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView = 60f;
    public float Near = 0.05f;
    public float Far = 200f;
    public float Depth;

    static readonly List<Camera> All = new();

    public override void OnEnable() => All.Add(this);
    public override void OnDisable() => All.Remove(this);

    /// <summary>The enabled camera with the highest depth that draws to the screen, or null.</summary>
    public static Camera? Active
    {
        get
        {
            Camera? best = null;
            foreach (var c in All)
            {
                if (c.IsDestroyed || !c.IsActiveAndEnabled || !c.DrawsToScreen) continue;
                if (best is null || c.Depth >= best.Depth) best = c;
            }
            return best;
        }
    }

    /// <summary>Every enabled camera, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllEnabled => All;

    /// <summary>False for cameras that draw into a texture.</summary>
    public bool DrawsToScreen { get; set; } = true;
}
