namespace Nightlatch.Game.Enemies.Skeletons;

/// <summary>The enemy that smashes skeletons coming close: its state and the skeleton it is about to strike.</summary>
public interface ISkeletonHunter
{
    int State { get; set; }
    GameObject? Skeleton { get; set; }
}
