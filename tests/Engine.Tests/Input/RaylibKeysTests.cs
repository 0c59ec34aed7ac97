/*
 * Fails, listing the keys, when a Key other than None is absent from
 * RaylibInputBackend.ReadableKeys.
 */
namespace Nightlatch.Engine.Tests.Input;

public class RaylibKeysTests
{
    [Fact]
    public void The_window_reads_every_key_the_game_names()
    {
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None).Except(RaylibInputBackend.ReadableKeys).ToList();
        Assert.Empty(missing);
    }
}
