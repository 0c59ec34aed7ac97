using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Rendering;

/// <summary>An off-screen picture a camera draws into, shown through a material (a monitor, a mirror).</summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height)
    {
        Width = Math.Clamp(width, 1, 4096);
        Height = Math.Clamp(height, 1, 4096);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The renderer's GPU copy; null headless.</summary>
    internal object? GpuHandle { get; set; }
}
