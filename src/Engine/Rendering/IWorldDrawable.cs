namespace Nightlatch.Engine.Rendering;

/// <summary>Something the renderer draws besides meshes (lines, 3D text, sprites, particles).</summary>
public interface IWorldDrawable
{
    bool IsVisible { get; }
}
