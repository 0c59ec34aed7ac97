using L = Nightlatch.Content.Scenes.GameSquid.CourseLayout;

namespace Nightlatch.Content.Scenes.GameSquid;

/// <summary>The guards who watch the field from its sides and wait in the hall beyond the doll.</summary>
public static class CourseGuards
{
    public static void Build(CourseActors actors)
    {
        int n = 0;
        foreach (float z in new[] { -247f, -262f })
        {
            actors.Guard("GuardField" + n++, new Vector3(L.FieldLeft - 0.6f, 0, z), 90f, n);
            actors.Guard("GuardField" + n++, new Vector3(L.FieldRight + 0.6f, 0, z), -90f, n);
        }
        // The firing line the crowd is sent to after the field.
        // Either side of the bridge's door, out of the way in.
        foreach (var (x, i) in new[] { (L.MidX - 9f, 0), (L.MidX - 14f, 1), (L.MidX + 10f, 2) })
            actors.Guard("GuardHall" + i, new Vector3(x, 0, L.GuardHallEnd + 2.5f), 0f, i);
    }
}
