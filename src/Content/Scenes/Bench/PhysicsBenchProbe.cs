using Nightlatch.Engine.Diagnostics;

namespace Nightlatch.Content.Scenes.Bench;

/// <summary>Casts the ray-cast benchmark of the stress scene once the frames have run.</summary>
public sealed class PhysicsBenchProbe : Behaviour, IBenchScene
{
    public const int Rays = 10_000;
    public const float RayLength = 20f;
    public const int Rounds = 11;

    public Vector3 Area;

    /// <summary>Ray casts ignore the loose objects' layer, as the look ray ignores the held item.</summary>
    public static int Mask => LayerMask.AllBut(9);

    public void Measure(BenchRecorder bench)
    {
        var rng = new System.Random(20261222);
        var rays = new List<(Vector3, Vector3)>(Rays);
        for (int i = 0; i < Rays; i++)
        {
            var o = new Vector3((float)rng.NextDouble() * Area.X, 0.2f + (float)rng.NextDouble() * Area.Y, (float)rng.NextDouble() * Area.Z);
            float yaw = (float)rng.NextDouble() * MathF.Tau;
            float pitch = ((float)rng.NextDouble() - 0.5f) * 0.6f;
            rays.Add((o, new Vector3(MathF.Cos(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Sin(yaw) * MathF.Cos(pitch))));
        }
        var (engine, direct) = EngineContext.Current.System<PhysicsWorld>().MeasureRaycasts(bench, rays, RayLength, Mask, Rounds);
        bench.AddLine($"bench raycast_hits engine={engine} direct={direct} rays={Rays}");
    }
}
