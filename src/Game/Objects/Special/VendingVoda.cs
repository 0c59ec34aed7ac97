using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Objects.Special;

/// <summary>The vending machine: a dollar buys an energy drink, which drops out of the slot.</summary>
public sealed class VendingVoda : Behaviour, ITakeObject
{
    /// <summary>Where a bought can appears.</summary>
    public GameObject? _PositionSpawn;

    public const string CanPath = "Objects/BankaEnergy";
    public const float FallSeconds = 3f;

    public void TakeObject()
    {
        if (VariblesGlobal.Money <= 0)
        {
            infoboxText.Show(VariblesGlobalText.Text96);
            return;
        }
        VariblesGlobal.Money -= 1;
        var at = _PositionSpawn ? _PositionSpawn!.Transform.Position : Transform.Position;
        var can = Instantiate(Resources.Load(CanPath), at, Quaternion.Identity);
        if (can is not null) can.AddComponent<mRigidBody>().TimerLeft = FallSeconds;
        Spawn.Sound("Sound/VendingSound", 2f, at);
    }
}
