namespace Nightlatch.Content.Scenes.Menus;

/// <summary>
/// While the main menu waits out its first reveal (the buttons come after the menu's own delay), a row
/// of dots under the title fills in and empties, so the screen says something is coming; it goes the
/// moment the buttons show.
/// </summary>
public sealed class MenuRevealHint : Behaviour
{
    public GameObject? Panel;
    public Text? Dots;

    public override void Update()
    {
        if (Dots is null) return;
        bool waiting = Panel is not null && !Panel.ActiveSelf;
        if (!waiting)
        {
            if (Dots.GameObject.ActiveSelf) Dots.GameObject.SetActive(false);
            return;
        }
        int n = (int)(Time.RealtimeSinceStartup * 2.5) % 3;
        string text = n switch { 0 => "•", 1 => "•  •", _ => "•  •  •" };
        if (Dots.Value != text) Dots.Value = text;
    }
}
