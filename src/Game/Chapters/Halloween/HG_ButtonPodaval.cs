using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>A cellar button: pressed once, it lights the next lamp of its board.</summary>
public sealed class HG_ButtonPodaval : Behaviour, ITakeObject
{
    public HG_Controllerlampi? _HG_Controllerlampi;
    public int _State;

    public void TakeObject()
    {
        if (_State != 0) return;
        _State = 1;
        _HG_Controllerlampi?._DoorOpen();
        Spawn.Sound("Sound/OpenCode", 0f, Transform.Position);
    }
}
