/*
 * Registers what the Halloween house spawns: the pumpkin burst, the broken boards, the sounds and,
 * through SkeletonTemplates, the skeleton set. One call to Register covers all of these. The burst
 * is built here from primitives, while the boards are borrowed from DoskiBreakRigidTemplate and
 * only renamed.
 */
using Nightlatch.Content.Art.Sounds;
using Nightlatch.Content.Templates.Objects;
using Nightlatch.Engine.Rendering.Primitives;
using Nightlatch.Game.Chapters.Halloween;

namespace Nightlatch.Content.Templates.Halloween;

/// <summary>
/// The Halloween house's other templates: "PumpBoom" (a burst pumpkin), "Objects/DoskiBreakHG" (the
/// boards the axe breaks), and its sounds: bones breaking, blows, the pumpkin, the cellar buttons, spikes.
/// </summary>
public static class HalloweenTemplates
{
    public const string BrokenBoards = "Objects/DoskiBreakHG";

    /// <summary>
    /// HookHit serves two blows: pitch 1.25 makes it higher and shorter, 0.8 lower and longer.
    /// </summary>
    static readonly (string Path, string Clip, float Pitch)[] Sounds =
    {
        ("Sound/SoundSkeletCrash", SoundNames.BoneRattle, 1f),
        ("Sound/SoundKickSon", SoundNames.HookHit, 1.25f),
        ("Sound/SoundKick2", SoundNames.HookHit, 0.8f),
        ("Sound/SoundBreakPump", SoundNames.PumpkinBurst, 1f),
        ("Sound/OpenCode", SoundNames.Chime, 1.2f),
        ("Sound/SoundCrashSpikes", SoundNames.SpikesSlam, 1f),
    };

    /// <summary>
    /// Created on first use and shared by the pieces of each burst, so a burst adds no new
    /// materials.
    /// </summary>
    static Material? _rind, _flesh;
    static Material Rind => _rind ??= new Material("PumpkinRind") { Color = new Color(0.92f, 0.45f, 0.07f) };
    static Material Flesh => _flesh ??= new Material("PumpkinFlesh") { Color = new Color(0.98f, 0.72f, 0.25f) };

    public static void Register(TemplateRegistry templates)
    {
        SkeletonTemplates.Register(templates);
        templates.Register(HG_pumpkin.BurstPath, BuildBurst);
        templates.Register(BrokenBoards, () =>
        {
            // The boards keep the shared template's push and its 12 s lifetime; changes made there
            // show here as well.
            var boards = DoskiBreakRigidTemplate.Build();
            boards.Name = "DoskiBreakHG";
            return boards;
        });
        foreach (var (path, clip, pitch) in Sounds)
            templates.Register(path, OneShotSound.Template(path["Sound/".Length..], clip, pitch: pitch, spatialBlend: 0.7f));
    }

    /// <summary>Four wedges of rind flying apart, each with a physics body the burst takes away again.</summary>
    public static GameObject BuildBurst()
    {
        var root = new GameObject("PumpBoom");
        var boom = root.AddComponent<PumkinBoom>();
        var pieces = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            // The wedges stand a quarter turn apart on a circle of radius 0.12. For i = 1 the
            // angle is 90 degrees, the place is (0.12, 0.25, 0) and the yaw below is also 90, so
            // the wedge's local +Z points outwards.
            float a = i * MathF.PI / 2f;
            var at = new Vector3(MathF.Sin(a) * 0.12f, 0.25f, MathF.Cos(a) * 0.12f);
            var piece = LevelKit.Kit.Part("Piece" + i, root.Transform, PrimitiveMeshes.Box(0.22f, 0.26f, 0.08f), Rind, at, isStatic: false);
            piece.Transform.LocalRotation = MathEx.Euler(0, i * 90f, 0);
            // Negative Z is the wedge's inner side. The rind ends at -0.04 and the flesh spans
            // -0.035 to -0.055, so it shows on the inside only.
            LevelKit.Kit.Block("Flesh", piece.Transform, new Vector3(0, 0, -0.045f), new Vector3(0.18f, 0.2f, 0.02f), Flesh, solid: false, isStatic: false);
            piece.Layer = LayerMask.IgnoreRaycast;
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.22f, 0.26f, 0.08f);
            piece.AddComponent<Rigidbody>().Mass = 0.6f;
            pieces[i] = piece;
        }
        // PumkinBoom takes its pieces in four separate fields, so a change to the loop's count
        // needs matching fields.
        boom.O1 = pieces[0];
        boom.O2 = pieces[1];
        boom.O3 = pieces[2];
        boom.O4 = pieces[3];
        return root;
    }
}
