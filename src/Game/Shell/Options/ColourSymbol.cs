namespace Nightlatch.Game.Shell.Options;

/// <summary>
/// A shape beside a colour, so colour is never the only cue: the children of this object are one shape per
/// colour name ("Red", "Black", ...); the one for the colour in force shows while the option is on. The
/// colour is fixed (a socket, a fuse) or read each frame (a sign dealt its colour when the chapter starts).
/// </summary>
public sealed class ColourSymbol : Behaviour
{
    public string Colour = "";
    public Func<string?>? ColourNow;

    string? _shown = "\u0000";

    public override void LateUpdate()
    {
        string want = GameOptions.Current.Is(OptionList.ColourSymbols) ? ColourNow?.Invoke() ?? Colour : "";
        if (want == _shown) return;
        _shown = want;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            child.SetActive(string.Equals(child.Name, want, StringComparison.OrdinalIgnoreCase));
        }
    }
}
