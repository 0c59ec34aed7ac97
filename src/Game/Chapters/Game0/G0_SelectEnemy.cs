using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// Keeps the enemies of the choice made before the chapter: the son with the dog and the intro, or the
/// shotgun son alone.
/// </summary>
public sealed class G0_SelectEnemy : Behaviour
{
    public GameObject? _Promo;
    public GameObject? _Dog;
    public GameObject? _SonMain;
    public GameObject? _SonSquid;

    public override void Awake()
    {
        if (VariblesGlobal.GameModeEnemy == 1)
        {
            G0Hand.Remove(_Promo);
            G0Hand.Remove(_Dog);
            G0Hand.Remove(_SonMain);
        }
        else G0Hand.Remove(_SonSquid);
    }
}
