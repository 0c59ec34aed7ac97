using Nightlatch.Game.Chapters.Game0;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game1;

/// <summary>Keeps the enemy chosen before the chapter: the hunting dog, or the shotgun son.</summary>
public sealed class G1_SelectEnemy : Behaviour
{
    public GameObject? _Dog;
    public GameObject? _SonSquid;

    public override void Awake()
    {
        if (VariblesGlobal.GameModeEnemy == 1) G0Hand.Remove(_Dog);
        else G0Hand.Remove(_SonSquid);
    }
}
