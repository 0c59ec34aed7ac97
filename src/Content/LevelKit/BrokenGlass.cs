using Nightlatch.Content.Art.Materials;
using Nightlatch.Engine.Audio;
using Nightlatch.Game.Enemies;

namespace Nightlatch.Content.LevelKit;

/// <summary>
/// Shards of a broken pane on the floor that crunch loudly underfoot, the player's or an enemy's (a scene
/// sound trigger): the player learns to step round them, and hears when something else treads on them.
/// </summary>
public static class BrokenGlass
{
    public static GameObject Place(string name, Transform parent, Vector3 at, AudioClip? crunch, float size = 1.2f)
    {
        var g = Kit.Group(name, parent, at);
        var t = g.Transform;
        var dice = new System.Random(name.Length * 31 + (int)(at.X * 10) + (int)(at.Z * 7));
        for (int i = 0; i < 9; i++)
        {
            float x = ((float)dice.NextDouble() - 0.5f) * size, z = ((float)dice.NextDouble() - 0.5f) * size;
            float w = 0.05f + 0.12f * (float)dice.NextDouble();
            var shard = Kit.Block("Shard" + i, t, new Vector3(x, 0.006f, z), new Vector3(w, 0.006f, w * 0.6f), MaterialLibrary.Glass, solid: false);
            shard.Transform.LocalRotation = MathEx.Euler(0, (float)dice.NextDouble() * 180f, 0);
        }
        var box = g.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 0.4f, size);
        box.Center = new Vector3(0, 0.2f, 0);
        box.IsTrigger = true;
        var audio = g.AddComponent<AudioSource>();
        audio.Clip = crunch;
        // Heard only when trodden on, not as the place loads.
        audio.PlayOnAwake = false;
        audio.SpatialBlend = 1f;
        audio.Volume = 0.7f;
        audio.MaxDistance = 22f;
        g.AddComponent<TriggerSound>().m_AudioSource = audio;
        return g;
    }
}
