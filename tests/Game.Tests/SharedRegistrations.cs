namespace Nightlatch.Game.Tests;

/// <summary>
/// A snapshot of the shared scenes and templates for a test that stands its own in. The game's content is
/// registered first (once per process), so putting the registries back never takes the real ones out.
/// </summary>
internal static class SharedRegistrations
{
    public static RegistrySnapshot Take()
    {
        Nightlatch.Content.ContentRegistry.RegisterAll();
        return RegistrySnapshot.Take();
    }
}
