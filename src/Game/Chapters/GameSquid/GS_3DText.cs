namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>The big clock over the field: minutes and seconds left, lettered in the world.</summary>
public sealed class GS_3DText : Behaviour
{
    public TextMesh? m_text;

    /// <summary>The face and its shadowed material the clock is lettered in.</summary>
    public const string FontName = "Fonts & Materials/Anton SDF";
    public const string FontMaterial = "Fonts & Materials/Anton SDF - Drop Shadow";
    public const float FontSize = 10f;
    public const string StartText = "00 : 49";

    public string Font = "";
    public string Material = "";

    public override void Awake()
    {
        m_text ??= GetComponent<TextMesh>() ?? GameObject.AddComponent<TextMesh>();
        Font = FontName;
        Material = FontMaterial;
        // The scene sizes the clock's letters; the face is the one the clock always used.
        if (m_text.CharacterSize <= 0f) m_text.CharacterSize = FontSize * 0.1f;
        m_text.Text = StartText;
    }

    public void _SetText(string _Text)
    {
        if (m_text is not null) m_text.Text = _Text ?? "";
    }

    /// <summary>The clock's reading for the seconds left: "0 : 49", "0 : 09", "1 : 05" and so on.</summary>
    public static string Format(float timeLeft)
    {
        int s = (int)timeLeft; // towards zero
        if (s >= 60 && s < 70) return "1 : 0" + (s - 60);
        if (s >= 70) return "1 : " + (s - 60);
        if (s < 10) return "0 : 0" + s;
        return "0 : " + s;
    }
}
