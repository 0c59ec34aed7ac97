using Nightlatch.Game.Texts;
using System.Globalization;

namespace Nightlatch.Game.Shell.Options;

/// <summary>
/// One option of the options screen: its settings key, range, default, step and how it reads. Whole options
/// (choices, switches) are kept as ints, the others as floats. <see cref="Choices"/> names the steps of a choice.
/// </summary>
public sealed record OptionSpec(string Key, string Label, float Min, float Max, float Default, float Step, bool Whole, string[]? Choices = null, string Unit = "")
{
    public static readonly string[] OffOn = { "Off", "On" };

    /// <summary>The value as the options screen shows it.</summary>
    public string Show(float value)
    {
        if (Choices is not null) return Labels.Of(Choices[Math.Clamp((int)MathF.Round(value - Min), 0, Choices.Length - 1)]);
        return Unit switch
        {
            "%" => (value * 100f).ToString("0", CultureInfo.InvariantCulture) + "%",
            "x" => "×" + value.ToString("0.0#", CultureInfo.InvariantCulture),
            _ => value.ToString(Whole ? "0" : "0.##", CultureInfo.InvariantCulture) + Unit,
        };
    }

    /// <summary>The value one step up (+1) or down (-1); choices wrap round, numbers stop at the ends.</summary>
    public float Stepped(float value, int direction)
    {
        if (Choices is not null)
        {
            int n = Choices.Length;
            int i = ((int)MathF.Round(value - Min) + direction % n + n) % n;
            return Min + i;
        }
        float next = MathF.Round((value + direction * Step) / Step) * Step;
        return Math.Clamp(next, Min, Max);
    }

    public bool InRange(float value) => float.IsFinite(value) && value >= Min - 1e-4f && value <= Max + 1e-4f && (!Whole || value == MathF.Round(value));
}
