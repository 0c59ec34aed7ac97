/*
 * Swaps a wall for its broken version on a tap with the hammer; any other tool shows a message and
 * changes nothing.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Objects.Breakables;

/// <summary>Weak brickwork the hammer knocks through, leaving its rubble.</summary>
public sealed class wallbreak : Behaviour, ITakeObject
{
    /// <summary>The broken wall shown instead.</summary>
    public GameObject? Breaks;
    public float Angle;
    public Vector3 AngleY;

    public const string ToolName = "Molotok";
    public const float Sink = 0.65f;

    public void TakeObject()
    {
        if (VariblesGlobal.SelectObject != ToolName)
        {
            infoboxText.Show(VariblesGlobalText.Text76);
            return;
        }
        // Without a linked Breaks object the wall simply disappears.
        if (Breaks is not null) Breaks.SetActive(true);
        Transform.Position -= new Vector3(0, Sink, 0);
        // Uses the position after the sink, so a wall at height 2 sounds from 1.35.
        Spawn.Sound("Sound/WallBreak", 0f, Transform.Position);
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
