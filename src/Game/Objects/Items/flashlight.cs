using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items;

/// <summary>A flashlight lying about: a tap fixes its beam to the player's camera for the rest of the scene.</summary>
public sealed class flashlight : Behaviour, ITakeObject
{
    /// <summary>The player's camera.</summary>
    public GameObject? _mainCamera;

    public const string LightPath = "Objects/flashlight";
    public const string CameraName = "FirstPersonCharacter";

    public void TakeObject()
    {
        _mainCamera ??= GameObject.Find(CameraName);
        if (!_mainCamera)
        {
            Debug.LogWarning("flashlight: no player camera to attach the light to; it stays where it is");
            return;
        }
        var beam = Instantiate(Resources.Load(LightPath), _mainCamera!.Transform);
        if (beam is not null)
        {
            beam.Transform.LocalPosition = Vector3.Zero;
            beam.Transform.LocalRotation = Quaternion.Identity;
        }
        VariblesGlobal._FlashLight = beam;
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
