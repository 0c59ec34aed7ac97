/*
 * Checks how DistanceDetail swaps a figure's mesh and freezes its animation as the camera moves
 * away. The constructor builds one figure with an animated head, and At moves the camera and steps
 * the loop once, so each call is one frame in which the component can react. State carries over
 * between calls within a test, and the outcome depends on it.
 */
using Nightlatch.Engine.Animation;
using Nightlatch.Engine.Rendering.Primitives;

namespace Nightlatch.Engine.Tests.Rendering;

/// <summary>Far figures draw their coarse pieces and hold a standing pose; near again, all comes back.</summary>
public class DistanceDetailTests
{
    readonly Mesh _fine = PrimitiveMeshes.Sphere(0.2f, 8);
    readonly Mesh _coarse = PrimitiveMeshes.Box(0.3f, 0.3f, 0.3f);
    readonly GameLoop _loop;
    readonly Camera _camera;
    readonly MeshRenderer _piece;
    readonly Animator _animator;
    readonly DistanceDetail _detail;

    public DistanceDetailTests()
    {
        // The reset must come first: the loop takes the current context, and the objects below are
        // made in it.
        EngineContext.Reset(1);
        _loop = new GameLoop(EngineContext.Current);
        _camera = new GameObject("Eye").AddComponent<Camera>();
        var figure = new GameObject("Figure");
        var head = new GameObject("Head");
        // Both clips turn a part called Head, which has to sit under the figure that carries the
        // animator.
        head.Transform.SetParent(figure.Transform);
        _piece = head.AddComponent<MeshRenderer>();
        _piece.Mesh = _fine;
        _piece.Material = new Material("skin");
        _animator = figure.AddComponent<Animator>();
        _animator.AddState("idle", new AnimationClip("idle", 1f, (t, pose) => pose.Rotate("Head", 0, 90f * t, 0)));
        _animator.AddState("walk", new AnimationClip("walk", 1f, (t, pose) => pose.Rotate("Head", 0, 0, 90f * t)));
        _animator.AddTransition(null, "walk", 0.1f).When("walk");
        _animator.DefaultState = "idle";
        _detail = figure.AddComponent<DistanceDetail>();
        _detail.Distance = 10f;
        _detail.Add(_piece, _coarse);
        _detail.Animator = _animator;
        _detail.HoldWhileFar("idle");
    }

    void At(float distance, float fov = DistanceDetail.ReferenceFieldOfView)
    {
        _camera.FieldOfView = fov;
        _camera.Transform.Position = new Vector3(0, 0, -distance);
        _loop.Step(0.05f);
    }

    /// <summary>
    /// Seen size goes with the tangent of half the field of view: 20 away at 15 degrees looks like
    /// about 4.6 away at 60 degrees, and 8 away at 90 degrees like about 13.9.
    /// </summary>
    public static TheoryData<float, float, float, bool> Distances => new()
    {
        // from, to, field of view, far at the end
        { 5f, 9.9f, 60f, false },
        { 5f, 10.5f, 60f, true },
        { 20f, 9.5f, 60f, true },   // within the margin a far thing stays far
        { 20f, 8.9f, 60f, false },
        { 5f, 20f, 15f, false },    // a zoomed lens brings it near
        { 5f, 8f, 90f, true },      // a wide one sends it away
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void Pieces_switch_to_coarse_past_the_distance_as_the_lens_sees_it(float from, float to, float fov, bool far)
    {
        // The first step decides the starting state, which matters near the limit: at 9.5 a figure
        // coming from 20 is still far, while at 9.9 one coming from 5 is still near.
        At(from);
        At(to, fov);
        Assert.Equal(far, _detail.Far);
        Assert.Same(far ? _coarse : _fine, _piece.Mesh);
    }

    [Fact]
    public void A_far_figure_holds_its_standing_pose_and_moves_again_when_it_walks_or_comes_near()
    {
        At(30f);
        At(30f);
        Assert.True(_detail.Holding);
        var held = _piece.Transform.LocalToWorld;
        // Five steps make 0.25 s, in which a playing idle clip would turn the head by 22.5
        // degrees, so an equal matrix means the pose stands still.
        for (int i = 0; i < 5; i++) At(30f);
        Assert.Equal(held, _piece.Transform.LocalToWorld);

        _animator.SetBool("walk", true);
        At(30f);
        Assert.False(_detail.Holding);
        // The hold ends in the step before; this further step gives the walk time to move the
        // head.
        At(30f);
        Assert.NotEqual(held, _piece.Transform.LocalToWorld);
        Assert.Equal(1f, _animator.Speed);

        // The flag is cleared before idle is played, since the transition into walk could
        // otherwise fire again.
        _animator.SetBool("walk", false);
        _animator.Play("idle");
        At(30f);
        Assert.True(_detail.Holding);
        At(3f);
        Assert.False(_detail.Holding);
        Assert.Equal(1f, _animator.Speed);
    }

    [Fact]
    public void A_mesh_someone_else_set_is_left_alone()
    {
        var own = PrimitiveMeshes.Box(1f, 2f, 1f);
        // The swap was registered with the fine mesh, so this one is neither of the two meshes the
        // component knows.
        _piece.Mesh = own;
        At(30f);
        Assert.Same(own, _piece.Mesh);
    }
}
