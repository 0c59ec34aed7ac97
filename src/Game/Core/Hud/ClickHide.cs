namespace Nightlatch.Game.Core.Hud;

/// <summary>The leave-hiding button, made by a wardrobe while the player hides inside it.</summary>
public sealed class ClickHide : Behaviour
{
    /// <summary>The wardrobe's inside camera, switched off when the player steps out.</summary>
    public GameObject? Camera;

    public void ClickClick()
    {
        if (Camera is not null) Camera.SetActive(false);
        VariblesGlobal.PlayerHide = false;
        Destroy(GameObject);
    }
}
