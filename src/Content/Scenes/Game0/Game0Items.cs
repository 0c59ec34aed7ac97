using L = Nightlatch.Content.Scenes.Game0.Game0Layout;

namespace Nightlatch.Content.Scenes.Game0;

/// <summary>
/// The carryable items of "Game0". Items with spawn points start at one of them (their own classes
/// choose); the loose chain waits out of sight until the hanging chain is cut.
/// </summary>
public static class Game0Items
{
    public static readonly Vector3 ChainParked = new(12f, -20f, -1.75f);

    public static void Build(Transform world)
    {
        Item(world, "LaptopCord", new Vector3(0.5f, 0.82f, 6.9f));
        Item(world, "UsbStick", new Vector3(-0.1f, L.Upper + 0.62f, 9.6f));
        Item(world, "ValveTap", new Vector3(-4f, 0.6f, 10.8f));
        Item(world, "Jerrycan", new Vector3(11.2f, 0f, -2.6f));
        Item(world, "KeyRed", new Vector3(2.5f, 0.03f, -0.9f));
        Item(world, "BoltCutter", new Vector3(5.3f, 0.06f, 2.6f), 30f);
        Item(world, "Meat", new Vector3(3.8f, 0.95f, 7.3f));
        Item(world, "Pills", new Vector3(4.4f, 0.96f, 4.0f));
        Item(world, "Stone", new Vector3(-5.2f, 0.1f, -3.2f));
        Item(world, "Stone", new Vector3(-1.2f, 0.1f, 4.2f));
        var chain = Item(world, "Chain", ChainParked);
        if (chain is not null) chain.Name = "Cepp2";
    }

    static GameObject? Item(Transform world, string name, Vector3 at, float yaw = 0f)
    {
        var go = EngineObject.Instantiate(Resources.Load("Objects/Items/" + name), at, MathEx.Euler(0, yaw, 0), world);
        if (go is null) Debug.LogWarning($"Game0: no item template \"Objects/Items/{name}\"");
        return go;
    }
}
