namespace Nightlatch;

/// <summary>The scenes --help and a wrong --scene list: one line each, the name and what it holds.</summary>
public static class SceneList
{
    public static IEnumerable<string> Lines(SceneRegistry scenes)
    {
        var all = scenes.All.ToList();
        int width = all.Count == 0 ? 0 : all.Max(s => s.Name.Length);
        yield return "scenes:";
        foreach (var s in all)
            yield return string.IsNullOrEmpty(s.Description) ? "  " + s.Name : $"  {s.Name.PadRight(width)}  {s.Description}";
    }
}
