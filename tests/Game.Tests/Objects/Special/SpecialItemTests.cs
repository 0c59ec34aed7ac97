/*
 * Tests the items that do more than travel to the hand or backpack: firecrackers, the plan, the
 * photo frame, the flashlight, guns made from templates, and the document that remembers being
 * found. SpecialItemTests runs in a single world per test and checks what a tap or a burning fuse
 * leaves in the scene. DocSquidTests builds two worlds in succession over one save file to imitate
 * a restart. For that the save store must be registered in the new context before the document is
 * created.
 */
using System.IO;
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Special;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Tests.Objects.Special;

/// <summary>A stand-in for the hunting dog that counts how often it is frightened.</summary>
internal sealed class TestDog : Behaviour, IEnemyState
{
    /// <summary>
    /// The test writes this field directly to calm the dog. Only writes through the interface pass
    /// the counter below.
    /// </summary>
    public int State;
    public int Frights;
    int IEnemyState.State
    {
        get => State;
        set { State = value; if (value == PitardBoom.DogFrightened) Frights++; }
    }
}

public class SpecialItemTests
{
    readonly ItemFixture _f = new();

    /// <summary>Lights a firecracker's fuse as the throw does.</summary>
    GameObject Throw(Vector3 at)
    {
        var cracker = EngineObject.Instantiate(Resources.Load("Objects/Items/Firecracker"), at, Quaternion.Identity)!;
        cracker.GetComponent<gObject>()!.Enabled = false;
        var fuse = EngineObject.Instantiate(Resources.Load("Objects/PitardBoom"))!;
        // Each fuse is given its own cracker, so two can burn at once without one removing the
        // other's.
        fuse.GetComponent<PitardBoom>()!.Pitarda = cracker;
        return cracker;
    }

    [Fact]
    public void Two_firecrackers_bang_on_their_own_and_each_frightens_the_dog()
    {
        var dog = new GameObject("DogHunter").AddComponent<TestDog>();
        var first = Throw(new Vector3(0, 0.1f, 3));
        _f.Seconds(1f);
        var second = Throw(new Vector3(2, 0.1f, 3));

        // The first fuse has now burned for 2.05 seconds and the second for 1.05, so only the
        // first may have gone off.
        _f.Seconds(1.05f);
        Assert.Equal(1, dog.Frights);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        var bang = GameObject.Find("Bang");
        Assert.NotNull(bang);
        // The bang appears 0.2 above the cracker, which lay at 0.1.
        Assert.Equal(0.3f, bang!.Transform.Position.Y, 2);

        // Puts the dog back to another state so that the second fright has to set it again.
        dog.State = 0;
        _f.Seconds(1f);
        Assert.Equal(2, dog.Frights);
        Assert.Equal(PitardBoom.DogFrightened, dog.State);
        Assert.True(second.IsDestroyed);
        // The fuses must remove themselves too, not just their crackers.
        Assert.Empty(GameObject.FindObjectsOfType<PitardBoom>());
    }

    [Fact]
    public void A_scene_without_the_dog_still_bangs()
    {
        var cracker = Throw(new Vector3(0, 0.1f, 3));
        // Past the fuse's burning time. With no dog to frighten, the cracker must still vanish and
        // the bang appear.
        _f.Seconds(2.1f);
        Assert.True(cracker.IsDestroyed);
        Assert.NotNull(GameObject.Find("Bang"));
        // The bang is temporary and has to be gone after another 3.1 seconds.
        _f.Seconds(3.1f);
        Assert.Null(GameObject.Find("Bang"));
    }

    [Fact]
    public void Taking_a_thrown_firecracker_removes_its_body()
    {
        var cracker = _f.Item<Pitarda>("Pitarda");
        cracker.GameObject.AddComponent<Rigidbody>();
        _f.Frames();
        _f.Hold("Axe");
        ItemFixture.Tap(cracker);
        Assert.Null(cracker.GetComponent<Rigidbody>());
        Assert.True(_f.BackPack.ArrayObj[0].OBJ);
    }

    [Fact]
    public void The_plan_opens_its_panel_even_during_a_flight_but_stays_in_the_world()
    {
        var plan = _f.Item<planshema>("Planshema", new Vector3(1, 1, 2));
        _f.Frames();
        // Pretends that a flight is under way. The take is refused, so the plan stays unselected
        // where it was, but its panel still opens under the canvas.
        _f.Carrier.TransformObj = true;

        ItemFixture.Tap(plan);

        var panel = GameObject.FindObjectOfType<PanelShemaUI>();
        Assert.NotNull(panel);
        Assert.Same(_f.Canvas.Transform, panel!.Transform.Parent);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.Equal(new Vector3(1, 1, 2), plan.Transform.Position);

        panel._Close();
        _f.Frames();
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void The_plan_into_the_backpack_opens_no_panel()
    {
        var plan = _f.Item<planshema>("Planshema");
        _f.Frames();
        // With the hand full the plan goes to slot 0, and on that route the panel must not open.
        _f.Hold("Axe");
        ItemFixture.Tap(plan);
        Assert.Null(GameObject.FindObjectOfType<PanelShemaUI>());
        Assert.True(_f.BackPack.ArrayObj[0].OBJ);
    }

    [Fact]
    public void The_frame_message_shows_the_same_code_as_its_date()
    {
        // Set before the frame is created, because its date text is built from this code.
        VariblesGlobal.G2_password_alarm = "1937";
        var frame = EngineObject.Instantiate(Resources.Load("Objects/Items/PhotoFrame"), new Vector3(0, 1, 2), Quaternion.Identity)!;
        _f.Frames();
        var date = frame.GetComponent<Ramka>()!.BithdayText!.GetComponent<TextMesh>()!;
        Assert.Equal("27.10.1937", date.Text);

        ItemFixture.Tap(frame.GetComponent<Ramka>()!);

        Assert.Equal("I need to try the code to turn off the alarm: 1937", VariblesGlobal.infoboxText);
        // Skips the six characters of "27.10.", which leaves "1937", the part that must match the
        // end of the message.
        Assert.EndsWith(date.Text[6..], VariblesGlobal.infoboxText);
        Assert.Equal("Ramka", VariblesGlobal.SelectObject);
    }

    [Fact]
    public void The_flashlight_fixes_a_spot_light_to_the_camera()
    {
        var torch = _f.Item<flashlight>("Flashlight");
        _f.Frames();
        ItemFixture.Tap(torch);
        // Lets the torch's removal take effect: it is replaced by the beam and does not stay
        // selected.
        _f.Frames();

        var beam = VariblesGlobal._FlashLight;
        Assert.NotNull(beam);
        Assert.Same(_f.Camera.Transform, beam!.Transform.Parent);
        Assert.Equal(LightType.Spot, beam.GetComponent<Light>()!.Type);
        // A zero local position puts the light exactly at the camera, so the beam moves and turns
        // with the view.
        Assert.Equal(Vector3.Zero, beam.Transform.LocalPosition);
        Assert.True(torch.IsDestroyed);
        Assert.Equal("", VariblesGlobal.SelectObject);
    }

    [Fact]
    public void Guns_from_their_templates_offer_the_shot()
    {
        var gun = EngineObject.Instantiate(Resources.Load("Objects/Items/StunGun"), new Vector3(0, 1, 2), Quaternion.Identity)!;
        _f.Frames();
        // Taps the marker that came with the template, so the test also covers the template's own
        // interaction name.
        gun.GetComponent<gObject>()!.Action();
        Assert.Equal("Electroshoker", VariblesGlobal.SelectObject);
        Assert.True(VariblesGlobal.SelectObjectShoot);
    }
}

public sealed class DocSquidTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test, so each test has its own folder, while two Start calls
    /// within one test share it.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "nightlatch-doc-" + Guid.NewGuid().ToString("N"));

    string SavePath => Path.Combine(_dir, "save.json");

    /// <summary>A fresh process: new context, the shared state back to its start, the same profile folder.</summary>
    ItemFixture Start()
    {
        var f = new ItemFixture();
        // The fixture has to come first because it creates the context that holds the service.
        f.Context.SetService(new SaveFileStore(SavePath));
        return f;
    }

    [Fact]
    public void The_document_removes_itself_once_found_across_a_restart()
    {
        Directory.CreateDirectory(_dir);
        var first = Start();
        var doc = first.Item<DocSquid>("DocSquid");
        first.Frames();
        Assert.False(doc.IsDestroyed);

        ItemFixture.Tap(doc);
        first.Frames();

        Assert.True(doc.IsDestroyed);
        Assert.Equal(1, VariblesGlobal._Save_Enemy1);
        Assert.Equal(VariblesGlobalText.Text119, VariblesGlobal.infoboxText);
        // Reads through a new store, so the value must have reached the disk and not just the
        // memory of the first one.
        Assert.Equal(1, new SaveFileStore(SavePath).GetInt(DocSquid.SaveKey));

        var second = Start();
        // The static is back at 0, so the removal below can come only from the saved file.
        Assert.Equal(0, VariblesGlobal._Save_Enemy1);
        var again = second.Item<DocSquid>("DocSquid");
        second.Frames();
        Assert.True(again.IsDestroyed);
    }

    [Fact]
    public void A_document_not_found_yet_stays()
    {
        Directory.CreateDirectory(_dir);
        var f = Start();
        var doc = f.Item<DocSquid>("DocSquid");
        // More frames than the removal needs in the restart test, so a document that survives them
        // is really staying.
        f.Frames(3);
        Assert.False(doc.IsDestroyed);
        Assert.True(doc.GameObject.ActiveSelf);
    }

    public void Dispose()
    {
        // The statics outlive the test, so they are put back before another one runs.
        VariblesGlobal.ResetForTests();
        // A temporary folder that cannot be deleted must not make a passing test fail.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
