using Nightlatch.Content.LevelKit;

namespace Nightlatch.Content.Templates.Objects;

/// <summary>"Objects/BackPack": the backpack storeroom, for scenes that place it by template.</summary>
public static class BackPackTemplate
{
    public const string Path = "Objects/BackPack";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, () => BackPackArea.Build(null, Vector3.Zero));
}
