namespace Nightlatch.Content.Scenes.Demo;

/// <summary>The demo's notice panel in three scripts (English, Russian, Japanese), placed for the smoke test.</summary>
public static class DemoPanel
{
    public static readonly string[] Lines = { "Find the key before dawn", "Найди ключ до рассвета", "夜明け前に鍵を見つけろ" };

    /// <summary>Where each line sits, as fractions of the screen (left, top, width, height).</summary>
    public static readonly (float X, float Y, float W, float H)[] LineRegions =
    {
        (0.05f, 0.07f, 0.34f, 0.05f),
        (0.05f, 0.13f, 0.34f, 0.05f),
        (0.05f, 0.19f, 0.34f, 0.05f),
    };

    public static void Build()
    {
        // The UI canvas draws this once the UI layer is in; until then the scene has no panel.
    }
}
