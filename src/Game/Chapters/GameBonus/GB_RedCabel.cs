/*
 * Checks the selected item when the wire is used and either shows a hint or releases the door,
 * then removes the wire. _Door and _Lampa are filled in by ControllGameBonus when it draws the
 * layout, so they must be set before the wire is cut.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.GameBonus;

/// <summary>The red wire that holds a door shut: the nippers cut it, the door unlocks and its lamp turns green.</summary>
public sealed class GB_RedCabel : Behaviour, ITakeObject
{
    public Door? _Door;
    public MeshRenderer? _Lampa;
    public Material? _Red;
    public Material? _Green;

    public const string Nippers = "Kusachki";

    public void TakeObject()
    {
        // Any other item, or none, only brings up the message; the wire stays and can be tried
        // again.
        if (VariblesGlobal.SelectObject != Nippers)
        {
            VariblesGlobal.infoboxText = VariblesGlobalText.Text98;
            var box = Spawn.UnderCanvas(infoboxText.TemplatePath, VariblesGlobal._Canvas ? VariblesGlobal._Canvas : null);
            if (box is not null) box.Name = "infobox";
            return;
        }
        if (_Door is not null)
        {
            _Door.Lock = false;
            _Door.LockNameKey = "";
            var obstacle = _Door.GetComponent<NavMeshObstacle>() ?? _Door.GetComponentInChildren<NavMeshObstacle>();
            // Unlocking alone serves the player; the obstacle must go too before navigation agents
            // can path through the doorway.
            if (obstacle is not null) obstacle.Enabled = false;
        }
        if (_Lampa is not null) _Lampa.Material = _Green;
        Spawn.Sound("Sound/Take", 0f, Transform.Position);
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
    }
}
