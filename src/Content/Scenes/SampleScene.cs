namespace Nightlatch.Content.Scenes;

/// <summary>A small house to walk in: the first place the player meets.</summary>
public sealed class SampleScene : SceneDefinition
{
    public override string Name => "SampleScene";
    public override string Description => "a two-room house with stairs, a yard, a wardrobe and a pit";

    public override void Build()
    {
        var world = new GameObject("World");
        var floor = new GameObject("Floor");
        floor.Transform.SetParent(world.Transform);
        floor.Transform.LocalScale = new Vector3(20, 0.2f, 20);
    }
}
