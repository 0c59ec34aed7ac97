/*
 * Shows messages 105 and 106 and asks for the pointer while enabled, until _ClosePanel removes it.
 */
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell;

/// <summary>The wake-up panel the player sees when the chapter opens in bed.</summary>
public sealed class PanelSleep : Behaviour
{
    public Text? _Text1;
    public Text? _Text2;

    public override void OnEnable() => Cursor.RequestPointer(this);
    public override void OnDisable() => Cursor.ReleasePointer(this);

    public override void Start()
    {
        if (_Text1 is not null) _Text1.Value = Labels.Message(105);
        if (_Text2 is not null) _Text2.Value = Labels.Message(106);
    }

    public void _ClosePanel()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
        // Sets the lock again only if Cursor.Locked is already true, so an unlocked pointer stays
        // unlocked.
        PanelSetup.RecapturePointer();
    }
}
