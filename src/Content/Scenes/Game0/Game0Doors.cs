using Nightlatch.Content.LevelKit;
using Nightlatch.Content.Art.Materials;
using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The doors of "Game0": the cellar door that starts the chapter, the keypad door, the lever door with
/// its closet, the boy's door on the red key, and the plain ones.
/// </summary>
public static class Game0Doors
{
    public static void Build(Transform world)
    {
        var doors = Kit.Group("Doors", world, Vector3.Zero).Transform;
        HingedDoor.Build("FrontDoor", doors, L.FrontDoor, 0f);
        var cellar = HingedDoor.Build("doorPodval", doors, L.CellarDoor, -90f, locked: true, metal: true);
        cellar.ActivateGame = true;
        HingedDoor.Build("DoorCode", doors, L.KitchenToBathroom, 0f, locked: true, metal: true);
        HingedDoor.Build("doorRichagi", doors, L.WorkshopToCloset, 0f, locked: true, metal: true);
        HingedDoor.Build("DoorBoy", doors, L.BedroomToBoyRoom, -90f, locked: true, key: "KeyRed");
        HingedDoor.Build("DoorBedroom", doors, L.HallToBedroom, -90f, keepOut: true);
        HingedDoor.Build("DoorStudy", doors, L.HallToStudy, -90f);
        HingedDoor.Build("DoorShed", doors, L.ShedDoor, -90f);

        // The closet behind the lever door, and the two bars that block it until the code is pulled.
        Rooms.Build(doors, new RoomSpec("Closet", new Vector3(2.5f, 0, -0.85f), new Vector3(1.4f, 2.4f, 1.1f), RoomStyle.Cellar)
        {
            NoNorth = true,
            Exterior = MaterialLibrary.Furniture,
        });
        for (int i = 0; i < 2; i++)
        {
            var bar = Kit.Block("Richag" + (i + 1) + "block", doors, new Vector3(2.5f, 0.7f + i * 0.9f, 0.12f), new Vector3(1.2f, 0.12f, 0.1f), MaterialLibrary.Rust, isStatic: false);
            bar.AddComponent<NavMeshModifier>().Mode = NavMeshModifierMode.Ignore;
        }
        Kit.Block("BarGuide", doors, new Vector3(3.35f, 1.15f, 0.12f), new Vector3(0.08f, 1.3f, 0.12f), MaterialLibrary.Metal);
    }
}
