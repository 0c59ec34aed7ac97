/*
 * Maps paths to templates by ordinal, case-sensitive match, with one template per path.
 * Registering a taken path replaces its template, while Copy hands RegistrySnapshot a separate
 * dictionary, so later registrations here leave the snapshot's entries as they were.
 */
namespace Nightlatch.Engine.Core;

/// <summary>Templates by path.</summary>
public sealed class TemplateRegistry
{
    public static TemplateRegistry Shared { get; } = new();

    readonly Dictionary<string, Template> _byPath = new(StringComparer.Ordinal);

    public void Register(string path, Func<GameObject> build) => _byPath[path] = new Template(path, build);

    internal void Register(Template template) => _byPath[template.Path] = template;

    internal bool Remove(string path) => _byPath.Remove(path);

    internal Dictionary<string, Template> Copy() => new(_byPath, StringComparer.Ordinal);

    public Template? Find(string path) => _byPath.TryGetValue(path, out var t) ? t : null;

    public IEnumerable<string> Paths => _byPath.Keys;
}
