/*
 * Holds the string keys that SoundLibrary files its recipes under, so callers share one spelling
 * with the table. The names are compile-time constants, which SoundLibrary.GroupOf relies on to
 * use some of them as switch patterns. A constant makes no sound by itself: SoundLibrary.Get finds
 * a clip only if Recipes has an entry for it. The lists at the end gather the numbered footstep
 * takes by surface.
 */
namespace Nightlatch.Content.Art.Sounds;

/// <summary>Every clip of the sound library, by name.</summary>
public static class SoundNames
{
    /// <summary>
    /// Values must be unique, since two constants with the same text would share one recipe and one
    /// cached clip. The number matches the argument in the recipe: this one is made by
    /// FootstepSounds.Wood(1).
    /// </summary>
    public const string FootstepWood1 = "footstep_wood_1";
    public const string FootstepWood2 = "footstep_wood_2";
    public const string FootstepWood3 = "footstep_wood_3";
    public const string FootstepWood4 = "footstep_wood_4";
    public const string FootstepGround1 = "footstep_ground_1";
    public const string FootstepGround2 = "footstep_ground_2";
    public const string FootstepGround3 = "footstep_ground_3";
    public const string FootstepGround4 = "footstep_ground_4";
    public const string FootstepWater1 = "footstep_water_1";
    public const string FootstepWater2 = "footstep_water_2";
    public const string FootstepWater3 = "footstep_water_3";
    public const string FootstepWater4 = "footstep_water_4";
    public const string DoorOpen = "door_open";
    public const string DoorClose = "door_close";
    public const string DoorLocked = "door_locked";
    public const string Cabinet = "cabinet";
    public const string Take = "take";
    public const string Put = "put";
    public const string Beep = "beep";
    public const string Click = "click";
    public const string Drink = "drink";
    public const string Zap = "zap";
    public const string WoodBreak = "wood_break";
    public const string WallBreak = "wall_break";
    public const string GlassBreak = "glass_break";
    public const string DogBark = "dog_bark";
    public const string DogGrowl = "dog_growl";
    public const string DogAttack = "dog_attack";
    public const string HookHit = "hook_hit";
    /// <summary>
    /// Laugh, Scream and Breathing are matched by GroupOf and follow the voice volume; the dog and
    /// hunter sounds do not.
    /// </summary>
    public const string Laugh = "laugh";
    public const string Scream = "scream";
    public const string Shotgun = "shotgun";
    public const string Reload = "reload";
    public const string Alarm = "alarm";
    /// <summary>
    /// DrumLoop and RadioMusic are the names GroupOf sends to the music group. A new piece of music
    /// has to be added there too, or it plays as an effect.
    /// </summary>
    public const string DrumLoop = "drum_loop";
    public const string RadioMusic = "radio_music";
    public const string EngineStart = "engine_start";
    public const string EngineIdle = "engine_idle";
    public const string EngineOff = "engine_off";
    public const string Firework = "firework";
    public const string Breathing = "breathing";
    public const string Heartbeat = "heartbeat";
    public const string Creak = "creak";
    public const string Wind = "wind";
    public const string WindIndoor = "wind_indoor";
    public const string Drip = "drip";
    public const string LightHum = "light_hum";
    public const string Pour = "pour";
    public const string Knock = "knock";
    public const string Chime = "chime";
    public const string HunterGrowl = "hunter_growl";
    public const string HunterAttack = "hunter_attack";
    public const string SteamHiss = "steam_hiss";
    public const string BoilerRumble = "boiler_rumble";
    public const string SteamBurst = "steam_burst";
    public const string NightWood = "night_wood";
    /// <summary>
    /// These takes have recipes but no list below, so code that varies them names them itself.
    /// </summary>
    public const string BoneStep1 = "bone_step_1";
    public const string BoneStep2 = "bone_step_2";
    public const string BoneStep3 = "bone_step_3";
    public const string BoneRattle = "bone_rattle";
    public const string PumpkinBurst = "pumpkin_burst";
    public const string SpikesSlam = "spikes_slam";
    public const string DollSong = "doll_song";
    public const string DollStop = "doll_stop";
    public const string Volley = "volley";
    public const string GateDown = "gate_down";

    /// <summary>The footstep takes of each surface, as walkers choose between them.</summary>
    public static readonly IReadOnlyList<string> FootstepsWood = new[] { FootstepWood1, FootstepWood2, FootstepWood3, FootstepWood4 };
    /// <summary>
    /// Index 0 holds take 1, so the take number is the index plus one. A further take needs a
    /// constant, a recipe in SoundLibrary and an entry here.
    /// </summary>
    public static readonly IReadOnlyList<string> FootstepsGround = new[] { FootstepGround1, FootstepGround2, FootstepGround3, FootstepGround4 };
    public static readonly IReadOnlyList<string> FootstepsWater = new[] { FootstepWater1, FootstepWater2, FootstepWater3, FootstepWater4 };
}
