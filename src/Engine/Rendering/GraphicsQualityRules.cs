using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

public static class GraphicsQualityRules
{
    /// <summary>The settings-store key that holds the choice (0 low, 1 normal, 2 high).</summary>
    public const string SettingKey = "graphics";

    /// <summary>The stored value as a quality; anything else is logged and read as normal.</summary>
    public static GraphicsQuality FromSetting(int value)
    {
        if (value is >= 0 and <= 2) return (GraphicsQuality)value;
        Debug.LogWarning($"graphics setting {value} is not 0, 1 or 2; using normal");
        return GraphicsQuality.Normal;
    }

    /// <summary>Size of the world picture for a window: 360 lines, 540 lines or native, never above native.</summary>
    public static (int Width, int Height) InternalSize(int screenWidth, int screenHeight, GraphicsQuality quality)
    {
        screenWidth = Math.Max(1, screenWidth);
        screenHeight = Math.Max(1, screenHeight);
        int lines = quality switch
        {
            GraphicsQuality.Low => 360,
            GraphicsQuality.Normal => 540,
            _ => screenHeight,
        };
        if (lines >= screenHeight) return (screenWidth, screenHeight);
        int width = Math.Max(1, (int)MathF.Round(screenWidth * (float)lines / screenHeight));
        return (width, lines);
    }
}
