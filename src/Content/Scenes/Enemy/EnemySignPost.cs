using Nightlatch.Game.Enemies;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Scenes.Enemy;

/// <summary>A painted sign on a post by the porch, "EnemySwitch": it names the enemies and swaps them when used.</summary>
public static class EnemySignPost
{
    /// <summary>By the porch, its face to the front door, so the player reads it on the way out.</summary>
    public static readonly Vector3 At = new(0.9f, 0f, 0.4f);

    public static GameObject Build(Transform world, int enemy)
    {
        var sign = Kit.Group("EnemySignPost", world, At, 180f);
        var t = sign.Transform;
        Kit.Block("Post", t, new Vector3(0, 0.7f, 0.08f), new Vector3(0.1f, 1.4f, 0.1f), MaterialLibrary.Furniture);
        var board = Kit.Block("EnemySwitch", t, new Vector3(0, 1.45f, 0), new Vector3(1.0f, 0.55f, 0.05f), MaterialLibrary.Paper, isStatic: false);
        var sw = board.AddComponent<EnemySwitch>();
        sw.Current = enemy;

        var label = Kit.Group("Label", board.Transform, new Vector3(0, 0, -0.035f));
        var text = label.AddComponent<TextMesh>();
        text.Text = enemy == 1
            ? "ENEMY: SHOTGUN SON\nE - dog and son"
            : "ENEMY: DOG AND SON\nE - shotgun son";
        text.CharacterSize = 0.075f;
        text.Color = new Color(0.15f, 0.08f, 0.05f);
        text.Anchor = TextAnchor3D.MiddleCenter;
        return board;
    }
}
