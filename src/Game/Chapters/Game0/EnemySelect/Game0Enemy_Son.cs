namespace Nightlatch.Game.Chapters.Game0.EnemySelect;

/// <summary>The son standing on the enemy-choice screen; his walk animation's step events land here.</summary>
public sealed class Game0Enemy_Son : Behaviour, IAnimationEventReceiver
{
    public void PlayStepSound() { }

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(PlayStepSound)) PlayStepSound();
    }
}
