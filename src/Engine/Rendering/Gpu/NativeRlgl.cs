using System.Runtime.InteropServices;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>rlgl calls whose managed binding is missing or wrong.</summary>
internal static partial class NativeRlgl
{
    public const uint ReadFramebuffer = 0x8CA8; // GL_READ_FRAMEBUFFER
    public const uint DrawFramebuffer = 0x8CA9; // GL_DRAW_FRAMEBUFFER
    public const int ColorBufferBit = 0x4000;   // GL_COLOR_BUFFER_BIT

    /// <summary>Copies the bound read framebuffer into the bound draw framebuffer, scaling without smoothing.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
