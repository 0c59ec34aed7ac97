using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Items;

namespace Nightlatch.Game.Objects.Special;

/// <summary>
/// The burning fuse of a thrown firecracker ("Objects/PitardBoom"); the throw hands it the firecracker.
/// When it burns down the firecracker bangs and the hunting dog, if the scene has one, runs home.
/// </summary>
public sealed class PitardBoom : Behaviour, IFuse
{
    /// <summary>Seconds to the bang.</summary>
    public float TimerLeft = 2f;
    /// <summary>The thrown firecracker.</summary>
    public GameObject? Pitarda { get; set; }

    public const string DogName = "DogHunter";
    public const int DogFrightened = 4;
    public const string BangPath = "Objects/Bang";
    public const float BangRise = 0.2f;

    bool _banged;

    public override void Update()
    {
        if (_banged) return;
        TimerLeft -= Time.DeltaTime;
        if (TimerLeft > 0f) return;
        _banged = true;

        var dog = GameObject.Find(DogName);
        var state = dog?.GetComponents<Component>().OfType<IEnemyState>().FirstOrDefault();
        if (state is not null) state.State = DogFrightened;

        var at = Pitarda ? Pitarda!.Transform.Position : Transform.Position;
        Spawn.Sound("Sound/fireworkcrack", 3f, at);
        var bang = Instantiate(Resources.Load(BangPath), at + new Vector3(0, BangRise, 0), Quaternion.Identity);
        if (bang is not null) Destroy(bang, 3f);

        if (Pitarda)
        {
            Pitarda!.SetActive(false);
            Destroy(Pitarda);
        }
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
