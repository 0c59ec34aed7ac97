namespace Nightlatch.Engine.Navigation;

/// <summary>An obstacle's shape in world space, flattened to (x, z) with its vertical range.</summary>
internal readonly record struct NavFootprint(NavMeshObstacleShape Shape, Vector3 Center, Vector2 AxisX, Vector2 AxisZ,
    float HalfX, float HalfZ, float Radius, float MinY, float MaxY);
