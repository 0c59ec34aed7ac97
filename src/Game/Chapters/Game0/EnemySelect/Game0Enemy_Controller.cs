namespace Nightlatch.Game.Chapters.Game0.EnemySelect;

/// <summary>
/// The enemy choice before chapter 0: the son, or the shotgun son once the secret document has
/// unlocked him. A mark shows the choice; Start goes on to the difficulty choice.
/// </summary>
public sealed class Game0Enemy_Controller : EnemyChoiceScreen
{
    public override void Start()
    {
        SetUp();
        _SelectSonMain();
    }
}
