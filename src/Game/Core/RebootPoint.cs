/*
 * Adds 2 points per second to Timer, shows the whole part as a percentage and, at 100, sets
 * PistolBullet to 1 and destroys its own object.
 */
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Core;

/// <summary>The stun gun's recharge indicator ("UI/RebootPoint"): counts to 100 % in 50 s, then the gun is ready.</summary>
public sealed class RebootPoint : Behaviour
{
    public float Timer;
    public float TimerInt;
    public Text? Label;

    public override void Awake()
    {
        Label ??= GameObject.GetComponentInChildren<Text>(true);
        if (Label is not null) Label.Value = VariblesGlobalText.Text14;
    }

    public override void Update()
    {
        Timer += 2f * Time.DeltaTime;
        // Truncating never rounds up: 99.9 shows 99% and the wait goes on.
        TimerInt = MathF.Truncate(Timer);
        if (Label is not null) Label.Value = VariblesGlobalText.Text14 + " " + TimerInt + "%";
        if (TimerInt < 100f) return;
        VariblesGlobal.PistolBullet = 1;
        EngineObject.Destroy(GameObject);
    }
}
