using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameBonus;

/// <summary>The ending's camera: when its flight ends, the win panel.</summary>
public sealed class GB_FinishCamera : Behaviour, IAnimationEventReceiver
{
    bool _shown;

    public void _Finish()
    {
        // The ending plays once; a second call would stack a second panel.
        if (_shown) return;
        _shown = true;
        Spawn.UnderCanvas("UI/PanelWin", Spawn.Canvas());
    }

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(_Finish)) _Finish();
    }
}
