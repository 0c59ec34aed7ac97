using Nightlatch.Game.Core;

namespace Nightlatch.Content.Scenes.Items;

/// <summary>
/// A stand-in for the hunting dog in the item gallery: it sits by its post, and when a firecracker
/// frightens it (state 4) it bolts to its kennel for a few seconds and trots back.
/// </summary>
public sealed class DogStandIn : Behaviour, IEnemyState
{
    public const int Frightened = 4;
    public int State;
    public Vector3 Post;
    public Vector3 Kennel;
    public float FrightSeconds = 6f;

    float _left;

    int IEnemyState.State
    {
        get => State;
        set
        {
            State = value;
            if (value == Frightened) _left = FrightSeconds;
        }
    }

    public override void Start() => Post = Transform.Position;

    public override void Update()
    {
        bool fleeing = State == Frightened && _left > 0f;
        if (fleeing)
        {
            _left -= Time.DeltaTime;
            if (_left <= 0f) State = 0;
        }
        var goal = fleeing ? Kennel : Post;
        var speed = fleeing ? 6f : 1.5f;
        var here = Transform.Position;
        var to = goal - here;
        to.Y = 0;
        if (to.Length() < 0.05f) return;
        Transform.Position = MathEx.MoveTowards(here, new Vector3(goal.X, here.Y, goal.Z), speed * Time.DeltaTime);
        Transform.Rotation = MathEx.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }
}
