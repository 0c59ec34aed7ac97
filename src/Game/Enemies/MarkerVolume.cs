namespace Nightlatch.Game.Enemies;

/// <summary>An area marked while a scene is laid out; it removes itself as soon as it is created.</summary>
public sealed class MarkerVolume : Behaviour
{
    public override void Awake() => EngineObject.Destroy(GameObject);
}
