/*
 * Checks what SqliteStorage really puts in its file, and how it behaves when that file is locked,
 * deleted or not there yet. The usual path is to set values, Save, dispose the storage and open a
 * second one on the same path, so that the values read can only come from disk. Where that is not
 * enough, SqliteFile reads rows and the change counter or holds a lock from a second connection.
 * Setters and deletes change only memory until Save, and several tests depend on that order.
 */
namespace Vostra.Engine.Tests.Storage;

public sealed class SqliteStorageTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly string _path;

    public SqliteStorageTests() => _path = _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Also used for the first opening, when no file exists yet. The caller disposes the result.
    /// </summary>
    SqliteStorage Reopen() => new(_path);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntSurvivesCloseAndReopen(int value)
    {
        using (var storage = Reopen())
        {
            storage.SetInt("n", value);
            storage.Save();
        }
        using var again = Reopen();
        Assert.True(again.HasKey("n"));
        // The default differs from each tested value, so a lost value cannot pass, not even 0.
        Assert.Equal(value, again.GetInt("n", 12345));
    }

    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 0.5f, 1f / 3f, -123.456f, float.Epsilon, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatSurvivesCloseAndReopenBitForBit(float value)
    {
        using (var storage = Reopen())
        {
            storage.SetFloat("f", value);
            storage.Save();
        }
        using var again = Reopen();
        Assert.True(again.HasKey("f"));
        // Compares bits because ordinary float comparison calls -0 and 0 equal, which would hide a
        // lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(again.GetFloat("f", 42f)));
    }

    public static TheoryData<string> Texts => new()
    {
        "",
        "plain",
        "Ünïcødé ☃ 😀 日本語",
        "line\nbreak\r\ntab\t",
        "nul\0inside",
        "<?xml version=\"1.0\" encoding=\"utf-16\"?><a>&amp;</a>",
        new string('x', 200_000),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextSurvivesCloseAndReopen(string value)
    {
        using (var storage = Reopen())
        {
            storage.SetString("s", value);
            storage.Save();
        }
        using var again = Reopen();
        Assert.True(again.HasKey("s"));
        Assert.Equal(value, again.GetString("s", "default"));
    }

    [Fact]
    public void KeysWithQuotesAndSqlTextAreStoredAsTheyAre()
    {
        string[] keys =
        [
            "'", "\"", "''", "a'b", "'; DROP TABLE prefs; --", "x' OR '1'='1", "\"); DELETE FROM prefs; --",
            "$key", "?", "%", "_", "", " ", "Key", "key", "KEY", "Profile_score_Main", "Music Volume", "k\0z", "😀",
        ];
        using (var storage = Reopen())
        {
            // Values start at 1, so a key that was lost would read as 0 and fail.
            for (int i = 0; i < keys.Length; i++) storage.SetInt(keys[i], i + 1);
            storage.Save();
        }
        using var again = Reopen();
        for (int i = 0; i < keys.Length; i++) Assert.Equal(i + 1, again.GetInt(keys[i]));
        // One row per key shows that none were merged, such as "Key" with "KEY", and that the SQL
        // text in a key was not run.
        Assert.Equal(keys.Length, SqliteFile.Rows(_path).Count);
    }

    [Fact]
    public void ValueStoredUnderAnotherTypeReadsAsTheDefaultAfterReopen()
    {
        using (var storage = Reopen())
        {
            storage.SetInt("i", 7);
            storage.SetFloat("f", 2.5f);
            storage.SetString("s", "12");
            storage.Save();
        }
        using var again = Reopen();
        Assert.Equal(-1f, again.GetFloat("i", -1f));
        Assert.Equal("d", again.GetString("i", "d"));
        Assert.Equal(-1, again.GetInt("f", -1));
        // The text "12" looks like a number but must not be turned into one on its way through the
        // file.
        Assert.Equal(-1, again.GetInt("s", -1));
        Assert.Equal(-1f, again.GetFloat("s", -1f));
        Assert.True(again.HasKey("i") && again.HasKey("f") && again.HasKey("s"));
    }

    [Fact]
    public void KeySetWithAnotherTypeTakesTheNewTypeInTheFile()
    {
        using (var storage = Reopen())
        {
            storage.SetInt("k", 3);
            // Saved once as an int, so the second save has to change the type of a row that
            // already exists.
            storage.Save();
            storage.SetString("k", "three");
            storage.Save();
        }
        using var again = Reopen();
        Assert.Equal("three", again.GetString("k"));
        Assert.Equal(0, again.GetInt("k"));
    }

    [Fact]
    public void ChangesNotSavedAreNotInTheFileAfterReopen()
    {
        using (var log = new LogCapture(_path))
        using (var storage = Reopen())
        {
            storage.SetInt("kept", 1);
            storage.SetString("gone", "x");
            storage.Save();

            storage.SetInt("kept", 2);
            storage.SetInt("new", 3);
            storage.DeleteKey("gone");
            // Disposed by hand so that the warning can be checked while the log is still captured.
            // The using disposes it a second time, which must do no harm.
            storage.Dispose();
            Assert.Contains(log.warnings, m => m.Contains("unsaved", StringComparison.Ordinal));
        }
        using var again = Reopen();
        // The whole unsaved batch is dropped: the changed value, the new key and the delete.
        Assert.Equal(1, again.GetInt("kept"));
        Assert.False(again.HasKey("new"));
        Assert.Equal("x", again.GetString("gone"));
    }

    [Fact]
    public void DeletesReachTheFileAtTheNextSave()
    {
        using (var storage = Reopen())
        {
            storage.SetInt("a", 1);
            storage.SetInt("b", 2);
            storage.SetInt("c", 3);
            storage.Save();
            storage.DeleteKey("b");
            storage.DeleteKey("never-there");
            storage.Save();
        }
        // Sorted first, because the query that reads the rows sets no order.
        Assert.Equal(["a", "c"], SqliteFile.Rows(_path).Keys.Order());
    }

    [Fact]
    public void DeleteAllThenSaveEmptiesTheFileButKeepsLaterSets()
    {
        using (var storage = Reopen())
        {
            for (int i = 0; i < 20; i++) storage.SetInt("k" + i, i);
            storage.Save();

            storage.DeleteAll();
            Assert.False(storage.HasKey("k1"));
            storage.Save();
            // Read while the storage is still open, so the rows are gone once Save returns and not
            // only after closing.
            Assert.Empty(SqliteFile.Rows(_path));

            storage.SetInt("k1", 5);
            // Order matters here: k1 is set before the DeleteAll and must vanish with it, while
            // "after" is set later and must be written.
            storage.DeleteAll();
            storage.SetString("after", "yes");
            storage.Save();
        }
        var rows = SqliteFile.Rows(_path);
        Assert.Equal("after", Assert.Single(rows).Key);
        using var again = Reopen();
        Assert.Equal("yes", again.GetString("after"));
        Assert.False(again.HasKey("k1"));
    }

    [Fact]
    public void SaveWritesAllChangesInOneTransaction()
    {
        using var storage = Reopen();
        for (int i = 0; i < 50; i++) storage.SetInt("k" + i, i);
        storage.Save();
        // Taken after the first save, so that creating the table and the first 50 rows are not
        // counted.
        var before = SqliteFile.ChangeCounter(_path);

        for (int i = 0; i < 200; i++) storage.SetString("s" + i, new string('v', 100));
        for (int i = 0; i < 10; i++) storage.DeleteKey("k" + i);
        storage.SetFloat("k20", 1.5f);
        storage.Save();

        // 200 new texts, 10 deletes and one changed type raise the counter by just one. Saving key
        // by key would raise it by far more.
        Assert.Equal(before + 1, SqliteFile.ChangeCounter(_path));
        // 50 + 200 - 10 = 240. Setting k20 again replaces its row and adds none.
        Assert.Equal(240, SqliteFile.Rows(_path).Count);
    }

    [Fact]
    public void SaveWithoutRealChangesLeavesTheFileUntouched()
    {
        using var storage = Reopen();
        storage.SetInt("a", 1);
        storage.SetString("b", "x");
        storage.SetFloat("c", float.NaN);
        storage.Save();
        var before = SqliteFile.ChangeCounter(_path);

        storage.Save();
        storage.SetInt("a", 1);
        storage.SetString("b", "x");
        // NaN is not equal to itself under ==, so a plain comparison would see a change here each
        // time.
        storage.SetFloat("c", float.NaN);
        Assert.False(storage.hasUnsavedChanges);
        storage.Save();

        Assert.Equal(before, SqliteFile.ChangeCounter(_path));
    }

    [Fact]
    public void FailedSaveKeepsTheValuesAndALaterSaveWritesThem()
    {
        // The short timeout keeps the blocked Save from waiting long for the lock.
        using (var storage = new SqliteStorage(_path, busyTimeoutSeconds: 1))
        {
            storage.SetInt("coins", 10);
            storage.SetString("name", "Ada");
            storage.Save();

            storage.SetInt("coins", 25);
            storage.DeleteKey("name");
            storage.SetFloat("volume", 0.25f);

            using var log = new LogCapture(_path);
            using (var blocker = SqliteFile.Open(_path))
            {
                // Another writer holding the file stands in for a disk that refuses writes.
                SqliteFile.Execute(blocker, "BEGIN EXCLUSIVE");
                // Must return normally: the failure is logged and the changes stay pending, but
                // nothing is thrown at the caller.
                storage.Save();
                // Ends the lock, so that the rows can be read below and the next save can succeed.
                SqliteFile.Execute(blocker, "ROLLBACK");
            }
            Assert.Contains(log.errors, m => m.Contains(_path, StringComparison.Ordinal));
            Assert.True(storage.hasUnsavedChanges);
            Assert.Equal(25, storage.GetInt("coins"));
            var untouched = SqliteFile.Rows(_path);
            Assert.Equal(10L, untouched["coins"]);
            Assert.Equal("Ada", untouched["name"]);

            // Nothing is set again before this call, so the update, the delete and the new key
            // must all have been kept from the failed save.
            storage.Save();
            Assert.False(storage.hasUnsavedChanges);
        }
        using var again = Reopen();
        Assert.Equal(25, again.GetInt("coins"));
        Assert.False(again.HasKey("name"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
    }

    [Fact]
    public void FileLockedAtStartIsNotTreatedAsBrokenAndIsMergedAtTheNextSave()
    {
        using (var first = Reopen())
        {
            first.SetInt("level", 12);
            first.SetString("name", "Ada");
            first.Save();
        }

        using var log = new LogCapture(_path);
        SqliteStorage storage;
        using (var blocker = SqliteFile.Open(_path))
        {
            SqliteFile.Execute(blocker, "BEGIN EXCLUSIVE");
            // Opened under the lock, so the storage cannot read the file. It logs an error and
            // starts without the stored values.
            storage = new SqliteStorage(_path, busyTimeoutSeconds: 1);
            SqliteFile.Execute(blocker, "ROLLBACK");
        }
        using (storage)
        {
            Assert.Contains(log.errors, m => m.Contains(_path, StringComparison.Ordinal));
            // A locked file may be perfectly good, so it must stay where it is.
            Assert.Empty(Directory.GetFiles(_folder.path, "*.broken-*"));
            Assert.False(storage.HasKey("level"));

            storage.SetInt("coins", 5);
            // The storage has not seen "name" yet, but must still remember the delete for the
            // moment it can reach the file.
            storage.DeleteKey("name");
            storage.Save();

            // Save also brings in what the file held: "level" appears with 12, while the pending
            // delete wins over the stored "name".
            Assert.Equal(12, storage.GetInt("level"));
            Assert.False(storage.HasKey("name"));
        }
        using var again = Reopen();
        Assert.Equal(12, again.GetInt("level"));
        Assert.Equal(5, again.GetInt("coins"));
        Assert.False(again.HasKey("name"));
    }

    [Fact]
    public void FileDeletedBehindTheStorageIsWrittenAgainInFull()
    {
        using (var storage = Reopen())
        {
            storage.SetInt("a", 1);
            storage.SetInt("b", 2);
            storage.Save();

            // Only "c" changes after this, so a save that wrote just the changes would lose "a"
            // and "b".
            File.Delete(_path);
            storage.SetInt("c", 3);
            storage.Save();
        }
        using var again = Reopen();
        Assert.Equal((1, 2, 3), (again.GetInt("a"), again.GetInt("b"), again.GetInt("c")));
    }

    [Fact]
    public void MissingFoldersAreCreated()
    {
        // Neither "a" nor "b" exists in the temp folder, so more than one level has to be created.
        var path = Path.Combine(_folder.path, "a", "b", "prefs.db");
        using (var storage = new SqliteStorage(path))
        {
            storage.SetString("k", "v");
            storage.Save();
        }
        using var again = new SqliteStorage(path);
        Assert.Equal("v", again.GetString("k"));
    }

    [Fact]
    public void NoJournalIsLeftBesideTheFileAfterASave()
    {
        using var storage = Reopen();
        storage.SetInt("a", 1);
        storage.Save();
        // Listed while the storage is still open. The exact match also rules out any other file
        // left next to the database.
        Assert.Equal(["prefs.db"], Directory.GetFileSystemEntries(_folder.path).Select(Path.GetFileName));
    }
}
