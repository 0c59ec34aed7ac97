/*
 * Converts a view volume into raylib's perspective camera, mirroring Z.
 */
namespace Nightlatch.Engine.Rendering.Gpu;

internal static class ViewVolumeExtensions
{
    /// <summary>
    /// Raylib aims at a point, so Forward is added to Position before mirroring.
    /// </summary>
    public static Raylib_cs.Camera3D ToCamera3D(this ViewVolume v) => new()
    {
        Position = RaylibSpace.Point(v.Position),
        Target = RaylibSpace.Point(v.Position + v.Forward),
        Up = RaylibSpace.Direction(v.Up),
        FovY = v.FieldOfView,
        Projection = Raylib_cs.CameraProjection.Perspective,
    };
}
