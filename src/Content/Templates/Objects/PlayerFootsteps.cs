using Nightlatch.Content.Art.Sounds;
using Nightlatch.Engine.Audio;

namespace Nightlatch.Content.Templates.Objects;

/// <summary>
/// The player's ten footstep clips in the order the controller expects: 0-3 floor boards, 4-5 soft
/// ground, 6-9 water, four takes of boards and of water; the two ground slots are dealt again from four
/// takes after every step (<see cref="Fear.StepVariation"/>).
/// </summary>
public static class PlayerFootsteps
{
    static readonly string[] Order =
    {
        SoundNames.FootstepWood1, SoundNames.FootstepWood2, SoundNames.FootstepWood3, SoundNames.FootstepWood4,
        SoundNames.FootstepGround1, SoundNames.FootstepGround2,
        SoundNames.FootstepWater1, SoundNames.FootstepWater2, SoundNames.FootstepWater3, SoundNames.FootstepWater4,
    };

    public static AudioClip[] Clips => Order.Select(SoundLibrary.Get).OfType<AudioClip>().ToArray();
}
