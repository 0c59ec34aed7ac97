using Nightlatch.Game.Objects.Items;
using Nightlatch.Content.Art.Materials;
using Nightlatch.Content.LevelKit;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Scenes.Sample;

/// <summary>
/// The yard's showroom of the hand and HUD: a lit stand just ahead of the start with an energy can at
/// eye height, and a workbench beside it with a stone to throw, a wrench and a stun gun.
/// </summary>
public static class SampleShowroom
{
    public static void Build(Transform world, Vector3 start)
    {
        var room = Kit.Group("Showroom", world, Vector3.Zero).Transform;

        var stand = start + new Vector3(0, -1f, 1.6f);
        Kit.Block("Stand", room, stand + new Vector3(0, 0.8f, 0), new Vector3(0.35f, 1.6f, 0.35f), MaterialLibrary.Furniture);
        var can = Carryables.EnergyCan("BankaEnergy", room, stand + new Vector3(0, 1.6f, 0));
        can.AddComponent<BankaEnergy>();

        var bench = start + new Vector3(1.5f, -1f, 1.1f);
        Furniture.Table("Workbench", room, bench, -90f, 1.3f, 0.6f, 0.85f);
        Carryables.Stone("Stone", room, bench + new Vector3(0, 0.85f, -0.4f)).AddComponent<Stone>();
        Carryables.Wrench("Wrench", room, bench + new Vector3(0.05f, 0.85f, 0f), 20f).AddComponent<wrench>();
        Carryables.StunGun("Mp5", room, bench + new Vector3(0, 0.85f, 0.4f), -70f).AddComponent<mp5>();
        Lamps.Table("BenchLamp", room, bench + new Vector3(-0.15f, 0.85f, 0.05f), 1.1f, 4.5f);
    }
}
