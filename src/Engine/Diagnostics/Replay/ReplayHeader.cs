using System.Text.Json;

namespace Nightlatch.Engine.Diagnostics.Replay;

/// <summary>What a run started from: the game's version, the seed, the first scene, the options that shape play, and the stores.</summary>
public sealed class ReplayHeader
{
    public string Version { get; set; } = "";
    public int Seed { get; set; }
    public string Scene { get; set; } = "";
    /// <summary>The command-line options that change play (difficulty, language, offline, --ads, --consent, --autoplay, --headless), as "name=value".</summary>
    public List<string> Options { get; set; } = new();
    public string Settings { get; set; } = "";
    public string Saves { get; set; } = "";
    /// <summary>Frames between two state digests.</summary>
    public int DigestEvery { get; set; } = ReplayRecorder.DefaultDigestEvery;

    public string? Option(string name)
    {
        string prefix = name + "=";
        foreach (var o in Options) if (o.StartsWith(prefix, StringComparison.Ordinal)) return o[prefix.Length..];
        return null;
    }

    public IEnumerable<string> OptionValues(string name)
    {
        string prefix = name + "=";
        foreach (var o in Options) if (o.StartsWith(prefix, StringComparison.Ordinal)) yield return o[prefix.Length..];
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    public static ReplayHeader FromJson(string text)
        => JsonSerializer.Deserialize<ReplayHeader>(text, Json) ?? throw new InvalidDataException("the header is empty");

    static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
}
