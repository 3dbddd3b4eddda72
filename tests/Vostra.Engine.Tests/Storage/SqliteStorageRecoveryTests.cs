/*
 * Checks that SqliteStorage moves an unusable file aside, starts empty and works on, without
 * losing the old bytes. Each test first puts something bad at _path, then opens a storage there,
 * looks for entries whose names match BrokenName and reopens to see that new values were kept.
 * WriteBrokenFile makes the damage, partly from a good database that is then cut or overwritten.
 * LogCapture filters on the path, which is unique to the test's temp folder.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vostra.Engine.Tests.Storage;

public sealed class SqliteStorageRecoveryTests : IDisposable
{
    /// <summary>
    /// Group 1 is the time stamp. The optional last group is the number added when that name is
    /// already taken.
    /// </summary>
    static readonly Regex BrokenName = new(@"^prefs\.db\.broken-(\d{8}-\d{6})(-\d+)?$");

    readonly TempFolder _folder = new();
    readonly string _path;

    public SqliteStorageRecoveryTests() => _path = _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> BrokenFiles => new()
    {
        "garbage", "text", "truncated", "truncated header", "scribbled pages", "scribbled index", "foreign table",
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenFileIsMovedAsideWithATimeStampAndStorageStartsEmpty(string kind)
    {
        WriteBrokenFile(kind);
        // Read before the storage opens, to prove later that the moved file is unchanged byte for
        // byte.
        var original = File.ReadAllBytes(_path);

        using var log = new LogCapture(_path);
        // The stamp has whole seconds only. Opened at 12.7 seconds it reads 12, which would fall
        // below an untruncated lower bound.
        var before = TruncateToSeconds(DateTime.UtcNow);
        using (var storage = new SqliteStorage(_path))
        {
            // Taken right after the constructor, so the range check also proves that the move
            // happens there and not at a later read or save.
            var after = DateTime.UtcNow;
            Assert.False(storage.HasKey("coins"));
            Assert.Equal(0, storage.GetInt("coins"));

            var moved = Assert.Single(BrokenEntries());
            var stamp = DateTime.ParseExact(BrokenName.Match(Path.GetFileName(moved)).Groups[1].Value, "yyyyMMdd-HHmmss",
                CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
            Assert.InRange(stamp, before, after);
            Assert.Equal(original, File.ReadAllBytes(moved));

            var error = Assert.Single(log.errors);
            Assert.Contains(_path, error);
            Assert.Contains(Path.GetFileName(moved), error);

            storage.SetInt("coins", 7);
            storage.Save();
        }
        using var again = new SqliteStorage(_path);
        Assert.Equal(7, again.GetInt("coins"));
        // Still one entry and one error after reopening: the replacement file is a good database
        // and is not moved aside in its turn.
        Assert.Single(BrokenEntries());
        Assert.Single(log.errors);
    }

    [Fact]
    public void EmptyFileIsTakenAsAFreshDatabase()
    {
        // What a kill right after creating the file leaves behind.
        File.WriteAllBytes(_path, []);
        using var log = new LogCapture(_path);
        using (var storage = new SqliteStorage(_path))
        {
            storage.SetString("k", "v");
            storage.Save();
        }
        using var again = new SqliteStorage(_path);
        Assert.Equal("v", again.GetString("k"));
        // SQLite accepts a file of zero bytes as an empty database, so nothing is moved and no
        // error is logged.
        Assert.Empty(BrokenEntries());
        Assert.Empty(log.errors);
    }

    [Fact]
    public void FolderInPlaceOfTheFileIsMovedAside()
    {
        Directory.CreateDirectory(_path);
        // A file inside the folder shows that the folder is moved with its contents, not deleted.
        File.WriteAllText(Path.Combine(_path, "inside.txt"), "keep me");
        using var log = new LogCapture(_path);
        using (var storage = new SqliteStorage(_path))
        {
            storage.SetInt("k", 1);
            storage.Save();
        }
        var moved = Assert.Single(BrokenEntries());
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(moved, "inside.txt")));
        Assert.Contains(log.errors, m => m.Contains(_path, StringComparison.Ordinal));
        using var again = new SqliteStorage(_path);
        Assert.Equal(1, again.GetInt("k"));
    }

    [Fact]
    public void EarlierBrokenFileWithTheSameStampIsNotOverwritten()
    {
        // Occupy every name the next few seconds could produce.
        var start = TruncateToSeconds(DateTime.UtcNow);
        // Both ends count, so this makes 31 files. The test holds as long as the storage opens
        // within those 30 seconds.
        for (int s = 0; s <= 30; s++)
            File.WriteAllText($"{_path}.broken-{start.AddSeconds(s):yyyyMMdd-HHmmss}", "older");
        File.WriteAllText(_path, "not a database, again");

        using (var storage = new SqliteStorage(_path)) Assert.False(storage.HasKey("x"));

        var entries = BrokenEntries();
        // The 31 older files plus the one just moved.
        Assert.Equal(32, entries.Length);
        Assert.Equal(31, entries.Count(e => File.ReadAllText(e) == "older"));
        var moved = Assert.Single(entries, e => File.ReadAllText(e) == "not a database, again");
        // The first number tried after a clash is 2. A plain stamp cannot end this way, as six
        // digits follow its last hyphen.
        Assert.EndsWith("-2", moved);
    }

    /// <summary>
    /// Lists folders as well as files, because a folder in place of the database is moved aside
    /// too.
    /// </summary>
    string[] BrokenEntries() =>
        Directory.GetFileSystemEntries(_folder.path).Where(e => BrokenName.IsMatch(Path.GetFileName(e))).ToArray();

    /// <summary>
    /// Drops the ticks beyond the last full second, and keeps the UTC kind to match the parsed
    /// stamp.
    /// </summary>
    static DateTime TruncateToSeconds(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);

    /// <summary>
    /// Expects nothing at _path yet. An unknown kind throws, so a new name in BrokenFiles needs its
    /// own case here.
    /// </summary>
    void WriteBrokenFile(string kind)
    {
        switch (kind)
        {
            case "garbage":
                var bytes = new byte[4096];
                // Fixed seeds here and in the scribble methods give the same noise on every run.
                new System.Random(7).NextBytes(bytes);
                File.WriteAllBytes(_path, bytes);
                break;
            case "text":
                File.WriteAllText(_path, "coins=10\nname=Ada\n", Encoding.UTF8);
                break;
            case "truncated":
                WriteGoodDatabase();
                // The header survives but the file is shorter than the pages it describes.
                Truncate(new FileInfo(_path).Length / 2);
                break;
            case "truncated header":
                WriteGoodDatabase();
                // Shorter than the 100-byte header of a SQLite file.
                Truncate(60);
                break;
            case "scribbled pages":
                WriteGoodDatabase();
                ScribbleAfterFirstPage();
                break;
            case "scribbled index":
                // Table pages stay readable: only the integrity check can see this one.
                WriteGoodDatabase();
                ScribbleIndexRootPage();
                break;
            case "foreign table":
                using (var connection = SqliteFile.Open(_path))
                {
                    // A sound SQLite file whose prefs table lacks the key and value columns, so
                    // only a look at the table's shape can reject it.
                    SqliteFile.Execute(connection, "CREATE TABLE prefs (id INTEGER PRIMARY KEY, data BLOB)");
                    SqliteFile.Execute(connection, "INSERT INTO prefs (data) VALUES (x'0102')");
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>
    /// Writes and closes a database of about 120,000 characters, enough to spread over many pages,
    /// so that cutting or scribbling hits real data. The "coins" value of 10 lets the test notice
    /// if old content comes through.
    /// </summary>
    void WriteGoodDatabase()
    {
        using var storage = new SqliteStorage(_path);
        for (int i = 0; i < 400; i++) storage.SetString("key" + i, new string((char)('a' + i % 26), 300));
        storage.SetInt("coins", 10);
        storage.Save();
    }

    void Truncate(long length)
    {
        using var stream = new FileStream(_path, FileMode.Open, FileAccess.Write);
        stream.SetLength(length);
    }

    void ScribbleIndexRootPage()
    {
        long root;
        using (var connection = SqliteFile.Open(_path, Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly))
        using (var query = connection.CreateCommand())
        {
            // Asks SQLite where the index on prefs starts. The connection is closed before the
            // file is rewritten below.
            query.CommandText = "SELECT rootpage FROM sqlite_schema WHERE type = 'index' AND tbl_name = 'prefs'";
            root = (long)query.ExecuteScalar()!;
        }
        var bytes = File.ReadAllBytes(_path);
        // The header keeps the page size big-endian in bytes 16 and 17: 0x10, 0x00 gives 4096.
        int pageSize = bytes[16] << 8 | bytes[17];
        var noise = new System.Random(13);
        // Page numbers start at 1. Root page 3 with 4096-byte pages covers bytes 8192 to 12287.
        for (long i = (root - 1) * pageSize; i < root * pageSize; i++) bytes[i] = (byte)noise.Next(256);
        File.WriteAllBytes(_path, bytes);
    }

    void ScribbleAfterFirstPage()
    {
        var bytes = File.ReadAllBytes(_path);
        int pageSize = bytes[16] << 8 | bytes[17];
        // 65536 does not fit in two bytes, so SQLite writes it as 1.
        if (pageSize == 1) pageSize = 65536;
        var noise = new System.Random(11);
        // The first page holds the file header and the schema. Leaving it whole lets the file
        // still open as a database, with the damage in the pages behind it.
        for (int i = pageSize; i < bytes.Length; i++) bytes[i] = (byte)noise.Next(256);
        File.WriteAllBytes(_path, bytes);
    }
}
