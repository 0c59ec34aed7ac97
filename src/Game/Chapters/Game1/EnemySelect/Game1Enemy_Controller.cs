using Nightlatch.Game.Chapters.Game0.EnemySelect;

namespace Nightlatch.Game.Chapters.Game1.EnemySelect;

/// <summary>
/// The enemy choice before chapter 1: the hunting dog, or the shotgun son once the secret document has
/// unlocked him. Unlike the first chapter's screen it keeps the last choice until a button is pressed.
/// </summary>
public sealed class Game1Enemy_Controller : EnemyChoiceScreen
{
    public override void Start() => SetUp();
}
