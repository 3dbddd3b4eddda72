/*
 * Runs each test once per storage kind, so that the in-memory and the SQLite storage give the same
 * answers. Make builds the storage for the kind named by the theory data, and the assertions go
 * through IKeyValueStorage only. No test calls Save, so these rules hold for values that have just
 * been set. xUnit creates a new instance per case, which gives each one its own temp folder.
 */
namespace Vostra.Engine.Tests.Storage;

/// <summary>What the game relies on from any storage, checked on both implementations.</summary>
public sealed class KeyValueStorageContractTests : IDisposable
{
    readonly TempFolder _folder = new();
    /// <summary>
    /// SQLite storages made by this test, kept so that Dispose can close them.
    /// </summary>
    readonly List<IDisposable> _open = [];

    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    IKeyValueStorage Make(string kind)
    {
        if (kind == "memory") return new MemoryStorage();
        var storage = new SqliteStorage(_folder.File("prefs.db"));
        _open.Add(storage);
        return storage;
    }

    public void Dispose()
    {
        // Storages are closed before the folder goes, since an open database file can block its
        // deletion.
        foreach (var d in _open) d.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AbsentKeyReadsAsTheDefault(string kind)
    {
        var storage = Make(kind);
        Assert.False(storage.HasKey("x"));
        Assert.Equal(0, storage.GetInt("x"));
        Assert.Equal(0f, storage.GetFloat("x"));
        Assert.Equal("", storage.GetString("x"));
        Assert.Equal(5, storage.GetInt("x", 5));
        Assert.Equal(0.5f, storage.GetFloat("x", 0.5f));
        Assert.Equal("d", storage.GetString("x", "d"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ValueStoredUnderAnotherTypeReadsAsTheDefault(string kind)
    {
        var storage = Make(kind);
        storage.SetInt("i", 1);
        storage.SetFloat("f", 1f);
        storage.SetString("s", "1");

        // Stored values differ from the defaults, so a silent conversion would show: reading the
        // int 1 as a float must give 9, not 1.
        Assert.Equal((9f, "d"), (storage.GetFloat("i", 9f), storage.GetString("i", "d")));
        Assert.Equal((9, "d"), (storage.GetInt("f", 9), storage.GetString("f", "d")));
        Assert.Equal((9, 9f), (storage.GetInt("s", 9), storage.GetFloat("s", 9f)));
        Assert.True(storage.HasKey("i") && storage.HasKey("f") && storage.HasKey("s"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void SettingAnotherTypeReplacesTheValue(string kind)
    {
        var storage = Make(kind);
        storage.SetFloat("k", 2.5f);
        storage.SetInt("k", 3);
        Assert.Equal(3, storage.GetInt("k"));
        // A key holds one value of one type, so the earlier 2.5 must not survive beside the int.
        Assert.Equal(-1f, storage.GetFloat("k", -1f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeleteKeyRemovesOnlyThatKeyAndDeleteAllRemovesEverything(string kind)
    {
        var storage = Make(kind);
        storage.SetInt("a", 1);
        storage.SetString("b", "two");
        storage.SetFloat("c", 3f);

        storage.DeleteKey("b");
        // Deleting an absent key is allowed and does nothing.
        storage.DeleteKey("missing");
        Assert.False(storage.HasKey("b"));
        Assert.Equal("gone", storage.GetString("b", "gone"));
        Assert.True(storage.HasKey("a") && storage.HasKey("c"));

        storage.DeleteAll();
        Assert.False(storage.HasKey("a") || storage.HasKey("c"));

        // The storage must stay usable after DeleteAll, also for a key that was just removed.
        storage.SetInt("a", 4);
        Assert.Equal(4, storage.GetInt("a"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void KeysAreCaseSensitive(string kind)
    {
        var storage = Make(kind);
        storage.SetInt("Mute", 1);
        Assert.False(storage.HasKey("mute"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void NullKeyIsRefused(string kind)
    {
        var storage = Make(kind);
        Assert.Throws<ArgumentNullException>(() => storage.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => storage.HasKey(null!));
    }
}
