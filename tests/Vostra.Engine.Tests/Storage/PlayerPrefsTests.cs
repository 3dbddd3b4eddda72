/*
 * Checks that the static PlayerPrefs passes its calls on to whichever storage is set, by comparing
 * its results with a MemoryStorage read directly.
 */
namespace Vostra.Engine.Tests.Storage;

public sealed class PlayerPrefsTests
{
    [Fact]
    public void PlayerPrefsForwardsEveryCallToTheCurrentStorage()
    {
        // The storage is shared static state, so the finally block puts the old one back even when
        // an assertion fails.
        var previous = PlayerPrefs.storage;
        var storage = new MemoryStorage();
        try
        {
            PlayerPrefs.storage = storage;
            PlayerPrefs.SetInt("i", 3);
            PlayerPrefs.SetFloat("f", 0.5f);
            PlayerPrefs.SetString("s", "text");
            PlayerPrefs.Save();

            Assert.Equal(3, storage.GetInt("i"));
            Assert.Equal(0.5f, storage.GetFloat("f"));
            Assert.Equal("text", storage.GetString("s"));
            // One Save call gives one save: the setters do not save by themselves.
            Assert.Equal(1, storage.saveCount);
            Assert.Equal(("text", 0), (PlayerPrefs.GetString("s"), PlayerPrefs.GetInt("s")));

            PlayerPrefs.DeleteKey("i");
            Assert.False(PlayerPrefs.HasKey("i"));
            PlayerPrefs.DeleteAll();
            Assert.Equal(0, storage.count);

            Assert.Throws<ArgumentNullException>(() => PlayerPrefs.storage = null!);
            // The refused null must leave the current storage in place.
            Assert.Same(storage, PlayerPrefs.storage);
        }
        finally
        {
            PlayerPrefs.storage = previous;
        }
    }
}
