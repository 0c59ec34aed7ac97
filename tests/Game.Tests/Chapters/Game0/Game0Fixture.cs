using Nightlatch.Game.Core;
using Nightlatch.Game.Tests.Objects;
using Nightlatch.Game.Objects.Doors;

namespace Nightlatch.Game.Tests.Chapters.Game0;

/// <summary>The item storeroom plus what the chapter's objects need: plain doors, materials, the messages shown.</summary>
internal sealed class Game0Fixture
{
    public readonly ItemFixture F;

    public Game0Fixture(string scene = "Game0", int seed = 7)
    {
        F = new ItemFixture(seed);
        VariblesGlobal.sceneName = scene;
    }

    public static readonly Material Black = new("Black");
    public static readonly Material Green = new("Green");
    public static readonly Material Red = new("Red");

    public void Frames(int n = 1) => F.Frames(n);

    /// <summary>A chapter object with its marker and handler.</summary>
    public T Item<T>(string nameClass, string? name = null, Vector3? at = null) where T : Behaviour, new()
        => F.Item<T>(nameClass, at, name);

    public static void Tap(Component c) => ItemFixture.Tap(c);

    /// <summary>A locked door under the given name.</summary>
    public Door Door(string name)
    {
        var go = new GameObject(name);
        var door = go.AddComponent<Door>();
        door.Lock = true;
        door.LockNameKey = "NoKey";
        door.Angle = 90f;
        return door;
    }

    /// <summary>A lamp or screen: an object with a renderer whose material can be read back.</summary>
    public static GameObject Painted(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshRenderer>();
        return go;
    }

    public static Material? MaterialOf(GameObject go) => go.GetComponent<MeshRenderer>()!.Material;

    /// <summary>The texts of every message put on the canvas, oldest first (a newer one hides the older).</summary>
    public List<string> Messages()
        => F.Canvas.Transform.Children
            .Where(c => c.GameObject.Name == "infobox" && !c.GameObject.IsDestroyed)
            .Select(c => c.FindDeep(infoboxText.UsedTextChildName)?.GameObject.GetComponent<Text>()?.Value ?? "")
            .ToList();
}
