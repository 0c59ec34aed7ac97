using System.Globalization;
using Nightlatch.Game.Core;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Shell;

/// <summary>
/// The settings panel of the game screen: look sensitivity in steps of 0.05 between 0.05 and 10, the
/// graphics quality, back to the main menu, or close. The game keeps running underneath.
/// </summary>
public sealed class PanelSetup : Behaviour
{
    public const float Step = 0.05f;
    public const float Highest = 10f;
    public const float Lowest = 0.05f;

    public Text? SensInfo;
    public Text? SetupTitileText;
    public Text? MainText;
    public Text? ContinueText;

    /// <summary>The low, normal and high choices, lit up by the stored graphics setting.</summary>
    public Graphic?[] GraphicsChoices = new Graphic?[3];
    public Color ChoiceOn = new(0.74f, 0.17f, 0.12f);
    public Color ChoiceOff = Color.Clear;

    public override void Awake()
    {
        // The settings key opens the panel and, pressed again, closes it: a second panel
        // takes the open one away with itself instead of stacking on it.
        foreach (var open in GameObject.FindObjectsOfType<PanelSetup>())
        {
            if (open == this) continue;
            open.CloseClose();
            CloseClose();
        }
    }

    public override void OnEnable() => Cursor.RequestPointer(this);
    public override void OnDisable() => Cursor.ReleasePointer(this);

    public override void Start()
    {
        SetText(SetupTitileText, Labels.Message(25));
        SetText(MainText, Labels.Message(69));
        SetText(ContinueText, Labels.Message(70));
        Refresh();
        RefreshGraphics();
    }

    /// <summary>The value as the panel shows it: two decimals at most, ties to even.</summary>
    public static string FormatSensitivity(float value)
        => Math.Round((double)value, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    void Refresh() => SetText(SensInfo, FormatSensitivity(VariblesGlobal.Sensitivity));

    public void PlusPlus()
    {
        VariblesGlobal.Sensitivity += Step;
        if (VariblesGlobal.Sensitivity >= Highest) VariblesGlobal.Sensitivity = Highest;
        Refresh();
    }

    public void MinusMinus()
    {
        VariblesGlobal.Sensitivity -= Step;
        // Compared in double precision: the single 0.05 lies just above 0.05 and is kept as it is.
        if ((double)VariblesGlobal.Sensitivity <= 0.05) VariblesGlobal.Sensitivity = Lowest;
        Refresh();
    }

    public void MainMenu() => SceneManager.LoadScene("Main");

    public void CloseClose()
    {
        GameObject.SetActive(false);
        Destroy(GameObject);
        RecapturePointer();
    }

    /// <summary>Back to mouse look when the game had the pointer captured before the panel (Esc freed it).</summary>
    internal static void RecapturePointer()
    {
        if (Cursor.Locked) Cursor.Locked = true;
    }

    /// <summary>The stored graphics quality: 0 low, 1 normal, 2 high.</summary>
    public static int Graphics
    {
        get => (int)GraphicsQualityRules.FromSetting(Settings.GetInt(GraphicsQualityRules.SettingKey, (int)GraphicsQuality.Normal));
    }

    public void GraphicsLow() => SetGraphics(GraphicsQuality.Low);
    public void GraphicsNormal() => SetGraphics(GraphicsQuality.Normal);
    public void GraphicsHigh() => SetGraphics(GraphicsQuality.High);

    void SetGraphics(GraphicsQuality quality)
    {
        Settings.SetInt(GraphicsQualityRules.SettingKey, (int)quality);
        Settings.Save();
        RefreshGraphics();
    }

    void RefreshGraphics()
    {
        int current = Graphics;
        for (int i = 0; i < GraphicsChoices.Length; i++)
            if (GraphicsChoices[i] is { } g) g.Color = i == current ? ChoiceOn : ChoiceOff;
    }

    static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
