namespace Nightlatch.Game.Shell;

/// <summary>
/// A line inside a menu's panel for a short message to the player (a chapter this build lacks), so the
/// message stands clear of the titles instead of over them; it empties itself after a few seconds.
/// </summary>
public sealed class MenuNote : Behaviour
{
    public const string ObjectName = "TextMenuNote";
    public float Seconds = 5f;

    float _left;

    /// <summary>The note of the menu on screen, if it has one.</summary>
    public static MenuNote? Current => GameObject.Find(ObjectName)?.GetComponent<MenuNote>();

    public void Show(string message)
    {
        if (GetComponent<Text>() is { } text) text.Value = message ?? "";
        _left = Seconds;
    }

    public override void Update()
    {
        if (_left <= 0f) return;
        _left -= Time.DeltaTime;
        if (_left <= 0f && GetComponent<Text>() is { } text) text.Value = "";
    }
}
