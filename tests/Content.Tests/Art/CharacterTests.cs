/*
 * Builds humanoid, dog, course and story figures and checks them by reading their bones, meshes,
 * clip events and far-off detail. Tests of motion or distance put an Animator or a camera in
 * place, then move a GameLoop forward by hand and read the poses or meshes after the step. Figures
 * and loops share EngineContext.Current, which the constructor resets, so a test has to build its
 * figures after that and make its loop from the same context. Bone is the common lookup by name,
 * and Steps collects the events a walk sends.
 */
using Nightlatch.Content.Art.Characters;
using Nightlatch.Engine.Rendering;

namespace Nightlatch.Content.Tests.Art;

public class CharacterTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so every case
    /// starts on a context that has just been reset.
    /// </summary>
    public CharacterTests() => EngineContext.Reset(1);

    /// <summary>
    /// Sits on the same object as the Animator in the walking test and keeps names in order of
    /// arrival, repeats included, so that footsteps can be counted.
    /// </summary>
    sealed class Steps : Behaviour, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        public void OnAnimationEvent(string name) => Heard.Add(name);
    }

    /// <summary>
    /// Throws with the bone's name when the search under the rig finds nothing, so a missing bone
    /// fails as itself and not as a null reference further on.
    /// </summary>
    static Transform Bone(GameObject rig, string name) => rig.Transform.FindDeep(name) ?? throw new Xunit.Sdk.XunitException($"no bone {name}");

    /// <summary>
    /// The leading string only labels the case in the test's name; the test itself discards it.
    /// </summary>
    public static IEnumerable<object[]> Humans => new[]
    {
        new object[] { "adult", HumanoidProportions.Adult },
        new object[] { "hulking", HumanoidProportions.Hulking },
        new object[] { "child", HumanoidProportions.Child },
    };

    [Theory]
    [MemberData(nameof(Humans))]
    public void A_humanoid_has_every_bone_stands_on_the_ground_and_is_as_tall_as_asked(string _, HumanoidProportions p)
    {
        var rig = HumanoidRig.Build("Son", p);
        Assert.All(HumanoidBones.All, b => Bone(rig, b));
        // The foot bone sits above the sole by 6% of the leg's length, so that much comes off the
        // lower foot. With a height of 1.8 and a leg share of 0.5 it would be 1.8 * 0.5 * 0.06 =
        // 0.054, and the result must lie within 0.01 of the ground at zero.
        float sole = MathF.Min(Bone(rig, HumanoidBones.FootL).Position.Y, Bone(rig, HumanoidBones.FootR).Position.Y) - p.Height * p.LegShare * 0.06f;
        Assert.InRange(sole, -0.01f, 0.01f);
        // The head's share of the height is added to the head bone's position to reach the top of
        // the figure. A height of 1.8 allows a crown from 1.71 to 1.818.
        float crown = Bone(rig, HumanoidBones.Head).Position.Y + p.Height * p.HeadShare;
        Assert.InRange(crown, p.Height * 0.95f, p.Height * 1.01f);
        var pieces = rig.GetComponentsInChildren<MeshRenderer>();
        // Only the total is compared, so one bone may carry several pieces and another none.
        Assert.True(pieces.Count >= HumanoidBones.All.Count, $"{pieces.Count} pieces");
        Assert.All(pieces, r => Assert.NotNull(r.Mesh));
    }

    [Fact]
    public void Walking_swings_the_legs_in_turn_and_steps_twice_a_cycle()
    {
        var rig = HumanoidRig.Build("Son");
        var animator = rig.AddComponent<Animator>();
        var steps = rig.AddComponent<Steps>();
        var walk = HumanoidClips.Walk(cycleSeconds: 1f);
        animator.AddState("walk", walk);
        var loop = new GameLoop(EngineContext.Current);
        var footL = Bone(rig, HumanoidBones.FootL);
        var footR = Bone(rig, HumanoidBones.FootR);

        // Play sets the point in the cycle and a step of zero seconds applies the pose there
        // without moving time on. A quarter through, the left foot leads by more than 0.2 along Z;
        // at three quarters the right one does.
        animator.Play("walk", 0, 0.25f);
        loop.Step(0f);
        Assert.True(footL.Position.Z > footR.Position.Z + 0.2f, $"left {footL.Position.Z} right {footR.Position.Z}");
        animator.Play("walk", 0, 0.75f);
        loop.Step(0f);
        Assert.True(footR.Position.Z > footL.Position.Z + 0.2f, $"left {footL.Position.Z} right {footR.Position.Z}");

        // The two poses above may already have sent events, so the list is emptied before the
        // counted run. 120 steps of 1/60 s make 2 s, which is two cycles of the 1 s walk, and two
        // footsteps in each give 4.
        steps.Heard.Clear();
        animator.Play("walk", 0, 0f);
        loop.Run(120, 1f / 60f); // two cycles
        Assert.Equal(4, steps.Heard.Count(n => n == CharacterEvents.Footstep));
    }

    /// <summary>
    /// Samples clips straight into a Pose, with no Animator or loop, and looks up each posed bone
    /// in the rig the clip is paired with. A misspelt bone name, or a clip paired with the wrong
    /// kind of rig, fails at the lookup.
    /// </summary>
    [Fact]
    public void Every_character_clip_poses_only_bones_of_its_rig_and_carries_its_events()
    {
        var human = HumanoidRig.Build("h");
        var dog = QuadrupedRig.Build("d");
        // One pose serves every clip in turn, so a human-only bone left in it would fail the
        // lookup once the dog's clips begin.
        var pose = new Pose();
        foreach (var (rig, clip) in new[]
        {
            (human, HumanoidClips.Idle()), (human, HumanoidClips.Walk()), (human, HumanoidClips.Run()), (human, HumanoidClips.Swing()),
            (human, HumanoidClips.Shoot()), (human, HumanoidClips.Sit()), (human, HumanoidClips.Hide()), (human, HumanoidClips.Hostage()),
            (human, HumanoidClips.Trapped()), (human, HumanoidClips.Yell()), (human, HumanoidClips.Search()), (human, HumanoidClips.Die()),
            (dog, QuadrupedClips.Idle()), (dog, QuadrupedClips.Walk()), (dog, QuadrupedClips.Run()),
            (dog, QuadrupedClips.Attack()), (dog, QuadrupedClips.Eat()), (dog, QuadrupedClips.Die()),
        })
        {
            // 0.125 is exact in binary, so the sum reaches exactly 1 and the end of the range is
            // sampled too, nine samples in all.
            for (float t = 0; t <= 1f; t += 0.125f)
            {
                clip.Sample(t, pose);
                Assert.True(pose.Count > 0, clip.Name);
                foreach (var (bone, bp) in pose.Bones)
                {
                    Assert.NotNull(rig.Transform.FindDeep(bone));
                    Assert.False(float.IsNaN(bp.Rotation.W) || float.IsNaN(bp.Offset.Y), $"{clip.Name} {bone} at {t}");
                }
            }
        }
        Assert.Equal(2, HumanoidClips.Run().Events.Count(e => e.Name == CharacterEvents.Footstep));
        Assert.Equal(2, QuadrupedClips.Walk().Events.Count(e => e.Name == CharacterEvents.Footstep));
        Assert.Contains(HumanoidClips.Swing().Events, e => e.Name == CharacterEvents.Hit);
        var shoot = HumanoidClips.Shoot(shotEvent: "_ShootAnim", reloadEvent: "_SoundShotgunReload");
        // Compares the whole sequence, so the shot must come before the reload and no further
        // event may be present.
        Assert.Equal(new[] { "_ShootAnim", "_SoundShotgunReload" }, shoot.Events.Select(e => e.Name));
        Assert.False(QuadrupedClips.Die().Loop);
    }

    [Fact]
    public void The_dog_stands_on_four_paws_and_walks_on_diagonal_pairs()
    {
        var dog = QuadrupedRig.Build("Dog", QuadrupedProportions.Dog with { LegLength = 0.55f });
        Assert.All(QuadrupedBones.All, b => Bone(dog, b));
        foreach (var paw in new[] { QuadrupedBones.FrontPawL, QuadrupedBones.FrontPawR, QuadrupedBones.BackPawL, QuadrupedBones.BackPawR })
            Assert.InRange(Bone(dog, paw).Position.Y, 0.03f, 0.06f);
        // The dog faces +Z, the direction in which the walking foot leads on the human rig as
        // well.
        Assert.True(Bone(dog, QuadrupedBones.Head).Position.Z > Bone(dog, QuadrupedBones.Tail).Position.Z + 0.8f);

        var animator = dog.AddComponent<Animator>();
        animator.AddState("walk", QuadrupedClips.Walk());
        animator.Play("walk", 0, 0.25f);
        new GameLoop(EngineContext.Current).Step(0f);
        float fl = Bone(dog, QuadrupedBones.FrontUpperL).LocalEulerAngles.X;
        float br = Bone(dog, QuadrupedBones.BackUpperR).LocalEulerAngles.X;
        float fr = Bone(dog, QuadrupedBones.FrontUpperR).LocalEulerAngles.X;
        // The last argument is a number of decimals: the front left and back right legs must agree
        // to one decimal, while the front right must differ from the front left at that same
        // precision.
        Assert.Equal(fl, br, 1);
        Assert.NotEqual(fl, fr, 1);
    }

    [Fact]
    public void A_far_course_figure_swaps_each_round_piece_for_a_box_its_size_and_keeps_its_boxes()
    {
        var figure = CourseCharacters.Guard("Guard", 1, withRifle: true);
        var detail = figure.GetComponent<DistanceDetail>()!;
        var pieces = figure.GetComponentsInChildren<MeshRenderer>();
        // The swap replaces r.Mesh on the same renderers, so the first meshes have to be noted
        // before the loop steps.
        var before = pieces.ToDictionary(r => r, r => r.Mesh!);
        Assert.Same(figure.GetComponent<Animator>(), detail.Animator);

        var round = pieces.Where(detail.Has).ToList();
        Assert.NotEmpty(round);
        // A box with its own corners for each face has 6 * 4 = 24 vertices, hence the upper limit.
        Assert.All(pieces.Except(round), r => Assert.InRange(r.Mesh!.VertexCount, 1, 24)); // already as coarse as a box
        // The camera goes 5 units beyond the switching distance before the step, because the step
        // is what makes the figure turn far.
        new GameObject("Eye").AddComponent<Camera>().Transform.Position = new Vector3(0, 1.6f, -(FigureDetail.Distance + 5f));
        new GameLoop(EngineContext.Current).Step(0.02f);

        Assert.True(detail.Far);
        foreach (var r in pieces)
        {
            var fine = before[r].Bounds.Size;
            if (!round.Contains(r)) { Assert.Same(before[r], r.Mesh); continue; }
            Assert.True(r.Mesh!.VertexCount < before[r].VertexCount);
            // The box keeps the piece's length and about its girth.
            Assert.Equal(fine.Y, r.Mesh.Bounds.Size.Y, 2);
            // A square with the area of a circle 1 wide has sides of about 0.89, which falls in
            // this range; a box as wide as the round piece would give 1 and fail.
            Assert.InRange(r.Mesh.Bounds.Size.X / fine.X, 0.75f, 0.95f);
        }
    }

    // Only the grandmother, who stands by the road in a scene the player watches, holds her idle pose far
    // off: the boy and the son hunt the player, and how their animations run plays into the chase.
    public static TheoryData<string, bool> StoryFigures => new() { { "granny", true }, { "boy", false }, { "son", false }, { "son with shotgun", false } };

    /// <summary>
    /// The last arm takes "son with shotgun" and also any name not listed above it, so a new row in
    /// StoryFigures needs its own arm here.
    /// </summary>
    static GameObject Story(string name) => name switch
    {
        "granny" => GrannyCharacter.Build(),
        "boy" => BoyCharacter.Build(),
        "son" => SonCharacter.Build(),
        _ => SonSquidCharacter.Build(),
    };

    /// <summary>
    /// Moves one camera near, far and near again around the same figure, with a step after each
    /// move. The last part shows that the change is undone: the very same mesh objects come back
    /// and the animator runs at full speed.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoryFigures))]
    public void A_figure_of_the_story_keeps_its_round_pieces_past_the_crowd_distance_and_turns_coarse_and_holds_its_idle_further_off(string name, bool holds)
    {
        var figure = Story(name);
        var detail = figure.GetComponent<DistanceDetail>()!;
        var pieces = figure.GetComponentsInChildren<MeshRenderer>();
        var fine = pieces.ToDictionary(r => r, r => r.Mesh!);
        // Every round piece has its box: what is left is as coarse as a box already.
        Assert.All(pieces.Where(r => !detail.Has(r)), r => Assert.InRange(r.Mesh!.VertexCount, 1, 24));
        var eye = new GameObject("Eye").AddComponent<Camera>().Transform;
        var loop = new GameLoop(EngineContext.Current);

        eye.Position = new Vector3(0, 1.6f, -(FigureDetail.StoryDistance - 2f));
        loop.Step(0.02f);
        // Keeps the near check meaningful: the camera must stand where a course figure would
        // already be coarse, or the story figure's longer distance would not be tested.
        Assert.True(FigureDetail.StoryDistance - 2f > FigureDetail.Distance);
        Assert.False(detail.Far);
        Assert.All(pieces, r => Assert.Same(fine[r], r.Mesh));

        eye.Position = new Vector3(0, 1.6f, -(FigureDetail.StoryDistance + 3f));
        loop.Step(0.02f);
        Assert.True(detail.Far);
        Assert.All(pieces.Where(detail.Has), r => Assert.True(r.Mesh!.VertexCount < fine[r].VertexCount, r.GameObject.Name));
        // Standing idle far off, it holds its pose, so its pieces keep still and merge with what rests around them.
        var animator = figure.GetComponent<Animator>()!;
        // The detail refers to the figure's animator only when the figure is meant to hold its
        // pose; for the boy and the son the two must not match, and their speed stays 1 although
        // their meshes turn coarse.
        Assert.Equal(holds, detail.Animator == animator);
        Assert.Equal(holds, detail.Holding);
        Assert.Equal(detail.Holding ? 0f : 1f, animator.Speed);

        eye.Position = new Vector3(0, 1.6f, -(FigureDetail.StoryDistance - 2f));
        loop.Step(0.02f);
        Assert.False(detail.Holding);
        Assert.Equal(1f, animator.Speed);
        Assert.All(pieces, r => Assert.Same(fine[r], r.Mesh));
    }
}
