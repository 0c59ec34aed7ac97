using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Doors;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Game2;

/// <summary>
/// The key-card reader. It keeps its door locked with a lock name no key carries; the card turns the
/// lamp green and unlocks the door, which then opens like any other. The card stays in the hand.
/// </summary>
public sealed class EnterAccess : Behaviour, ITakeObject
{
    public GameObject? StateRed;
    public GameObject? StateGreen;
    public GameObject? Door;

    public const string Card = "ElectricalCard";
    /// <summary>No key item carries this name, so only the reader can open the door.</summary>
    public const string NoKey = "~card-reader~";

    Door? TheDoor => Door?.GetComponent<Door>();

    public override void Start()
    {
        StateRed?.SetActive(true);
        StateGreen?.SetActive(false);
        var door = TheDoor;
        if (door is null) { Debug.LogWarning("EnterAccess: no door linked"); return; }
        door.Lock = true;
        door.LockNameKey = NoKey;
    }

    public void TakeObject()
    {
        if (VariblesGlobal.SelectObject != Card)
        {
            infoboxText.Show(VariblesGlobalText.Text89);
            return;
        }
        StateRed?.SetActive(false);
        StateGreen?.SetActive(true);
        var door = TheDoor;
        if (door is not null)
        {
            door.Lock = false;
            door.LockNameKey = "";
        }
        Spawn.Sound("Sound/Beep", 1f, Transform.Position);
    }
}
