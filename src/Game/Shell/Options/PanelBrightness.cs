namespace Nightlatch.Game.Shell.Options;

/// <summary>
/// The brightness calibration: a symbol drawn a shade above black on black; the player turns the
/// brightness until it is barely visible. The symbol follows the same curve as the world picture.
/// </summary>
public sealed class PanelBrightness : Behaviour
{
    public const string Path = "UI/PanelBrightness";

    /// <summary>The symbol's own level before the curve: just above black.</summary>
    public const float SymbolLevel = 0.035f;

    public Graphic? Symbol;
    public Text? ValueText;

    public static PanelBrightness? Open()
    {
        var template = Resources.Load(Path);
        return template is null ? null : EngineObject.Instantiate(template)?.GetComponent<PanelBrightness>();
    }

    public override void Update()
    {
        float b = GameOptions.Current[OptionList.Brightness];
        float level = ViewComfort.Shown(SymbolLevel, b);
        if (Symbol is not null) Symbol.Color = new Color(level, level, level, 1f);
        if (ValueText is not null) ValueText.Value = OptionList.Brightness.Show(b);
    }

    public void Brighter() => GameOptions.Current.Step(OptionList.Brightness, +1);
    public void Darker() => GameOptions.Current.Step(OptionList.Brightness, -1);

    public void Close()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
