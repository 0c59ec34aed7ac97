/*
 * Turns a sound name into a playable clip by way of a fixed table of recipes. Get checks the name
 * against Recipes, then goes to Cache, where the first request runs the recipe, wraps its samples
 * in an AudioClip and tags it with the group from GroupOf; later requests return that same clip.
 * Has, IsLoop and Names answer from the table alone, so they synthesize nothing. The table is
 * filled during static initialization and only read afterwards, which lets SoundWarmup's threads
 * and the game call in at the same time. Recipes must stay declared above Names, whose initializer
 * reads its keys.
 */
using System.Collections.Concurrent;
using Nightlatch.Engine.Audio;

namespace Nightlatch.Content.Art.Sounds;

/// <summary>
/// The game's sounds, synthesized on first use and kept for the rest of the run:
/// <c>SoundLibrary.Get(SoundNames.DoorOpen)</c>.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Longest one-off sound; loops may run longer.</summary>
    public const float MaxOneShotSeconds = 2f;
    /// <summary>Longest loop: the ambience beds run half a minute so their seam is never heard.</summary>
    public const float MaxLoopSeconds = 40f;

    /// <summary>
    /// Make returns fresh samples and is run by Get, not when the table is built. Loops is only
    /// reported through IsLoop: Get does not apply it to the clip, so whoever plays the sound still
    /// sets looping on the audio source.
    /// </summary>
    sealed record Recipe(Func<float[]> Make, bool Loops);

    /// <summary>
    /// Numbered takes need a lambda to pass their number, while recipes without arguments are given
    /// as method groups; either way nothing is synthesized here. Entries are set through the
    /// indexer, so a repeated key would silently replace the earlier recipe instead of throwing.
    /// Keys match by exact, case-sensitive text: "door_open" is found, "Door_Open" is not.
    /// </summary>
    static readonly Dictionary<string, Recipe> Recipes = new()
    {
        [SoundNames.FootstepWood1] = new(() => FootstepSounds.Wood(1), false),
        [SoundNames.FootstepWood2] = new(() => FootstepSounds.Wood(2), false),
        [SoundNames.FootstepWood3] = new(() => FootstepSounds.Wood(3), false),
        [SoundNames.FootstepWood4] = new(() => FootstepSounds.Wood(4), false),
        [SoundNames.FootstepGround1] = new(() => FootstepSounds.Ground(1), false),
        [SoundNames.FootstepGround2] = new(() => FootstepSounds.Ground(2), false),
        [SoundNames.FootstepGround3] = new(() => FootstepSounds.Ground(3), false),
        [SoundNames.FootstepGround4] = new(() => FootstepSounds.Ground(4), false),
        [SoundNames.FootstepWater1] = new(() => FootstepSounds.Water(1), false),
        [SoundNames.FootstepWater2] = new(() => FootstepSounds.Water(2), false),
        [SoundNames.FootstepWater3] = new(() => FootstepSounds.Water(3), false),
        [SoundNames.FootstepWater4] = new(() => FootstepSounds.Water(4), false),
        [SoundNames.DoorOpen] = new(DoorSounds.Open, false),
        [SoundNames.DoorClose] = new(DoorSounds.Close, false),
        [SoundNames.DoorLocked] = new(DoorSounds.Locked, false),
        [SoundNames.Cabinet] = new(DoorSounds.Cabinet, false),
        [SoundNames.Creak] = new(DoorSounds.BoardCreak, false),
        [SoundNames.Knock] = new(DoorSounds.Knock, false),
        [SoundNames.Take] = new(ItemSounds.Take, false),
        [SoundNames.Put] = new(ItemSounds.Put, false),
        [SoundNames.Beep] = new(ItemSounds.Beep, false),
        [SoundNames.Click] = new(ItemSounds.Click, false),
        [SoundNames.Drink] = new(ItemSounds.Drink, false),
        [SoundNames.Zap] = new(ItemSounds.Zap, false),
        [SoundNames.Pour] = new(ItemSounds.Pour, false),
        [SoundNames.Chime] = new(ItemSounds.Chime, false),
        [SoundNames.WoodBreak] = new(BreakSounds.Wood, false),
        [SoundNames.WallBreak] = new(BreakSounds.Wall, false),
        [SoundNames.GlassBreak] = new(BreakSounds.Glass, false),
        [SoundNames.DogBark] = new(CreatureSounds.Bark, false),
        [SoundNames.DogGrowl] = new(CreatureSounds.Growl, false),
        [SoundNames.DogAttack] = new(CreatureSounds.DogAttack, false),
        [SoundNames.Laugh] = new(CreatureSounds.Laugh, false),
        [SoundNames.Scream] = new(CreatureSounds.Scream, false),
        [SoundNames.Breathing] = new(CreatureSounds.Breathing, true),
        [SoundNames.HookHit] = new(ImpactSounds.HookHit, false),
        [SoundNames.Shotgun] = new(ImpactSounds.Shotgun, false),
        [SoundNames.Reload] = new(ImpactSounds.Reload, false),
        [SoundNames.Firework] = new(ImpactSounds.Firework, false),
        [SoundNames.EngineStart] = new(MachineSounds.Start, false),
        [SoundNames.EngineIdle] = new(MachineSounds.Idle, true),
        [SoundNames.EngineOff] = new(MachineSounds.Off, false),
        [SoundNames.Alarm] = new(MachineSounds.Alarm, true),
        [SoundNames.LightHum] = new(MachineSounds.LightHum, true),
        [SoundNames.DrumLoop] = new(MusicSounds.DrumLoop, true),
        [SoundNames.RadioMusic] = new(MusicSounds.Radio, true),
        [SoundNames.Heartbeat] = new(AmbientSounds.Heartbeat, true),
        [SoundNames.Wind] = new(AmbientSounds.Wind, true),
        [SoundNames.HunterGrowl] = new(HunterSounds.Growl, false),
        [SoundNames.HunterAttack] = new(HunterSounds.Attack, false),
        [SoundNames.SteamHiss] = new(WorksSounds.SteamHiss, true),
        [SoundNames.BoilerRumble] = new(WorksSounds.BoilerRumble, true),
        [SoundNames.SteamBurst] = new(WorksSounds.SteamBurst, false),
        [SoundNames.NightWood] = new(PlaceSounds.NightWood, true),
        [SoundNames.BoneStep1] = new(() => BoneSounds.Step(1), false),
        [SoundNames.BoneStep2] = new(() => BoneSounds.Step(2), false),
        [SoundNames.BoneStep3] = new(() => BoneSounds.Step(3), false),
        [SoundNames.BoneRattle] = new(BoneSounds.Rattle, false),
        [SoundNames.PumpkinBurst] = new(BoneSounds.PumpkinBurst, false),
        [SoundNames.SpikesSlam] = new(BoneSounds.SpikesSlam, false),
        [SoundNames.WindIndoor] = new(AmbientSounds.WindIndoor, true),
        [SoundNames.Drip] = new(AmbientSounds.Drip, false),
        [SoundNames.DollSong] = new(CourseSounds.DollSong, false),
        [SoundNames.DollStop] = new(CourseSounds.DollStop, false),
        [SoundNames.Volley] = new(CourseSounds.Volley, false),
        [SoundNames.GateDown] = new(CourseSounds.GateDown, false),
        [SoundNames.PrisonHum] = new(PlaceSounds.PrisonHum, true),
        [SoundNames.CourseDrone] = new(PlaceSounds.CourseDrone, true),
        [SoundNames.MetalClang] = new(PlaceSounds.MetalClang, false),
        [SoundNames.Owl] = new(PlaceSounds.Owl, false),
        [SoundNames.TwigSnap] = new(PlaceSounds.TwigSnap, false),
        [SoundNames.Whistle] = new(PlaceSounds.Whistle, false),
    };

    // Clips are immutable once made, so one cache serves every run and thread.
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new();

    /// <summary>Every name the library knows, sorted.</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.Keys.OrderBy(n => n, StringComparer.Ordinal).ToArray();

    /// <summary>
    /// The null test comes first because ContainsKey throws on a null key; with it, Has, IsLoop and
    /// Get all accept null as an unknown name.
    /// </summary>
    public static bool Has(string name) => name is not null && Recipes.ContainsKey(name);

    /// <summary>Whether the clip is meant to play as a loop (ambience, engines, music).</summary>
    public static bool IsLoop(string name) => Has(name) && Recipes[name].Loops;

    /// <summary>The clip of that name, made once; null with a log line for a name the library lacks.</summary>
    public static AudioClip? Get(string name)
    {
        // Unknown names are turned away before the cache is touched, so they leave no entry
        // behind, and the Recipes lookup in the factory below cannot miss.
        if (!Has(name))
        {
            // Logged on each failed request, not once per name. Callers have to cope with the
            // null, as OneShotSound does when it works out the clip's length.
            Debug.LogWarning($"SoundLibrary: no sound named '{name}'");
            return null;
        }
        // Under a race GetOrAdd may build more than one Lazy, but it stores one and hands that one
        // to all callers, and a Lazy runs its factory once while other threads wait on Value. So
        // if the warm-up is halfway through "wind" when a scene asks for it, the scene blocks
        // until it is done and gets the same clip. A recipe that throws has its exception kept by
        // the Lazy and thrown again on later requests.
        return Cache.GetOrAdd(name, n => new Lazy<AudioClip>(() =>
        {
            // Runs on whichever thread asks first, perhaps a warm-up thread. The rate must be the
            // one the recipes count samples with, or pitch and length would shift: NightWood's 24
            // seconds are 24 * 22050 = 529,200 samples.
            var clip = AudioClip.FromSamples(n, Recipes[n].Make(), Synth.Rate);
            // Set before the Lazy publishes the clip, so no caller receives one without its group.
            // Names that GroupOf does not list, such as HunterGrowl, land in Effects.
            clip.Group = GroupOf(n);
            return clip;
        })).Value;
    }

    /// <summary>The mixer group a clip plays in, for the options' music and voice volumes.</summary>
    public static AudioGroup GroupOf(string name) => name switch
    {
        SoundNames.DrumLoop or SoundNames.RadioMusic => AudioGroup.Music,
        SoundNames.Laugh or SoundNames.Scream or SoundNames.Breathing => AudioGroup.Voice,
        _ => AudioGroup.Effects,
    };
}
