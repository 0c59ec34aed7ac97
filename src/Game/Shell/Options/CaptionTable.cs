namespace Nightlatch.Game.Shell.Options;

/// <summary>Which sounds warn the player, and the caption each one gets.</summary>
public static class CaptionTable
{
    /// <summary>Footsteps closer than this (and not the player's own) are captioned.</summary>
    public const float FootstepRange = 9f;

    static readonly Dictionary<string, string> ByClip = new(StringComparer.Ordinal)
    {
        ["dog_growl"] = "a dog growls",
        ["dog_bark"] = "a dog barks",
        ["dog_attack"] = "a dog lunges",
        ["door_open"] = "a door opens",
        ["door_close"] = "a door shuts",
        ["door_locked"] = "the door is locked",
        ["alarm"] = "an alarm sounds",
        ["scream"] = "a scream",
        ["laugh"] = "someone laughs",
        ["shotgun"] = "a shotgun fires",
        ["reload"] = "a shotgun is reloaded",
        ["hook_hit"] = "a hook strikes",
        ["glass_break"] = "glass breaks",
        ["G1_richanie"] = "a low growl in the dark",
    };

    /// <summary>The caption of a sound, or null when it warns of nothing.</summary>
    public static string? Of(string clip, string sourceName, float distance, bool playersOwn)
    {
        if (playersOwn) return null;
        if (ByClip.TryGetValue(clip, out var text)) return text;
        if (clip.StartsWith("footstep", StringComparison.Ordinal) && distance <= FootstepRange) return "footsteps close by";
        if (sourceName.Contains("Terror", StringComparison.Ordinal)) return "something runs at you";
        return null;
    }

    /// <summary>Where the sound is, seen from the listener: an arrow to the side, or behind.</summary>
    public static string Direction(Vector3 listener, Vector3 forward, Vector3 right, Vector3 source)
    {
        var to = source - listener;
        to.Y = 0;
        if (to.LengthSquared() < 0.25f) return "";
        to = Vector3.Normalize(to);
        float ahead = Vector3.Dot(to, forward), side = Vector3.Dot(to, right);
        if (ahead < -0.5f) return "behind ";
        if (side > 0.4f) return "▶ ";
        if (side < -0.4f) return "◀ ";
        return "";
    }
}
