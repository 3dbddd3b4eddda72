using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vostra.Engine;

/// <summary>
/// Key-value storage in one SQLite file. Values live in memory; <see cref="Save"/> writes the changes
/// since the last save in one transaction. A file that is no readable database is moved aside
/// (its name gets ".broken-" and a UTC time stamp) and the storage starts empty, so a damaged file
/// never keeps the game from starting and is never overwritten.
/// Main thread only.
/// </summary>
public sealed class SqliteStorage : KeyValueStorageBase, IDisposable
{
    const int DefaultBusyTimeoutSeconds = 5;
    const string CreateTableSql = "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value)";
    const string UpsertSql = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) "
        + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    static readonly string[] CompanionSuffixes = ["-journal", "-wal", "-shm"];

    readonly string _connectionString;
    readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    readonly HashSet<string> _deleted = new(StringComparer.Ordinal);
    SqliteConnection? _connection;
    // The next save clears the table and writes every value (after DeleteAll, or when the file is new).
    bool _rewriteAll;
    // False while the file's values could not be read (locked, say); they are merged in once it opens.
    bool _loaded;
    bool _disposed;

    public SqliteStorage(string path) : this(path, DefaultBusyTimeoutSeconds) { }

    internal SqliteStorage(string path, int busyTimeoutSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.path = Path.GetFullPath(path);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = this.path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection keeps the file open after Dispose, which would hide a replaced
            // or damaged file and keep a handle on one we have moved aside.
            Pooling = false,
            DefaultTimeout = busyTimeoutSeconds,
        }.ToString();
        _connection = Connect();
    }

    public string path { get; }

    /// <summary>True while some change has not reached the file (also after a failed save).</summary>
    public bool hasUnsavedChanges => _rewriteAll || _changed.Count > 0 || _deleted.Count > 0;

    public override void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool had = _values.Remove(key);
        _changed.Remove(key);
        // Without a loaded file we cannot know whether the key is in it, so delete it anyway.
        if ((had || !_loaded) && !_rewriteAll) _deleted.Add(key);
    }

    public override void DeleteAll()
    {
        _values.Clear();
        _changed.Clear();
        _deleted.Clear();
        _rewriteAll = true;
    }

    /// <summary>
    /// Writes the pending changes in one transaction. On failure the error is logged, nothing is
    /// lost from memory, and the next save writes the same changes again.
    /// </summary>
    public override void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_connection != null && !File.Exists(path))
        {
            // The file was removed behind our back; an open handle would write into the deleted
            // file and lose everything. Reconnecting makes a new file and writes all values.
            _connection.Dispose();
            _connection = null;
        }
        _connection ??= Connect();
        if (_connection == null || !hasUnsavedChanges) return;
        try
        {
            WriteChanges(_connection);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not save storage to \"{path}\" ({e.Message}); the values stay in memory and the next save tries again.");
            // Start over with a new connection next time: this one may be in a state we cannot trust.
            _connection.Dispose();
            _connection = null;
            return;
        }
        _changed.Clear();
        _deleted.Clear();
        _rewriteAll = false;
    }

    /// <summary>Closes the file. Unsaved changes are not written (and are reported as a warning).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (hasUnsavedChanges) Debug.LogWarning($"Storage \"{path}\" closed with unsaved changes.");
        _connection?.Dispose();
        _connection = null;
    }

    private protected override void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The profile rewrites every key on each page; unchanged values need no disk write.
        if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        _values[key] = value;
        _deleted.Remove(key);
        if (!_rewriteAll) _changed.Add(key);
    }

    void WriteChanges(SqliteConnection connection)
    {
        // IMMEDIATE: take the write lock up front, so a busy file fails before anything is written.
        using var transaction = connection.BeginTransaction(deferred: false);
        if (_rewriteAll)
        {
            using var clear = connection.CreateCommand();
            clear.CommandText = "DELETE FROM prefs";
            clear.ExecuteNonQuery();
        }
        else if (_deleted.Count > 0)
        {
            using var delete = connection.CreateCommand();
            delete.CommandText = "DELETE FROM prefs WHERE key = $key";
            var key = delete.Parameters.Add("$key", SqliteType.Text);
            foreach (var k in _deleted)
            {
                key.Value = k;
                delete.ExecuteNonQuery();
            }
        }

        using var upsert = connection.CreateCommand();
        upsert.CommandText = UpsertSql;
        var keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        var kindParameter = upsert.Parameters.Add("$kind", SqliteType.Integer);
        var valueParameter = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        if (_rewriteAll)
        {
            foreach (var (k, v) in _values) WriteRow(upsert, keyParameter, kindParameter, valueParameter, k, v);
        }
        else
        {
            foreach (var k in _changed) WriteRow(upsert, keyParameter, kindParameter, valueParameter, k, _values[k]);
        }
        transaction.Commit();
    }

    static void WriteRow(SqliteCommand upsert, SqliteParameter key, SqliteParameter kind, SqliteParameter value, string k, in StoredValue v)
    {
        key.Value = k;
        kind.Value = (int)v.kind;
        value.Value = v.kind switch
        {
            StoredValueKind.Int => v.intValue,
            // SQLite turns a NaN into NULL; reading maps NULL back to NaN.
            StoredValueKind.Float => float.IsNaN(v.floatValue) ? DBNull.Value : (double)v.floatValue,
            _ => v.text!,
        };
        upsert.ExecuteNonQuery();
    }

    /// <summary>
    /// Opens and checks the file, loading its values if not done yet. Returns null (after logging)
    /// when there is no usable database for now; the values then stay in memory.
    /// </summary>
    SqliteConnection? Connect()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not create the folder of storage \"{path}\" ({e.Message}); values are kept in memory only.");
            return null;
        }

        bool fresh = !File.Exists(path) || new FileInfo(path).Length == 0;
        try
        {
            var connection = OpenChecked();
            if (fresh) MarkFileNew();
            return connection;
        }
        catch (Exception e) when (IsBrokenFile(e))
        {
            if (!MoveAside(e.Message)) return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not open storage \"{path}\" ({e.Message}); values are kept in memory and saving tries again.");
            return null;
        }

        try
        {
            var connection = OpenChecked();
            MarkFileNew();
            return connection;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Debug.LogError($"Could not create storage \"{path}\" ({e.Message}); values are kept in memory and saving tries again.");
            return null;
        }
    }

    // Nothing in the file yet: everything in memory has to be written, not just the latest changes.
    void MarkFileNew()
    {
        _loaded = true;
        if (_values.Count > 0 || _deleted.Count > 0) _rewriteAll = true;
        _changed.Clear();
        _deleted.Clear();
    }

    bool IsBrokenFile(Exception e) => e switch
    {
        InvalidDataException => true,
        SqliteException { SqliteErrorCode: SqliteErrors.NotADatabase or SqliteErrors.Corrupt } => true,
        // Something exists at the path but cannot be opened as a file (a folder, say).
        SqliteException { SqliteErrorCode: SqliteErrors.CantOpen } => File.Exists(path) || Directory.Exists(path),
        _ => false,
    };

    SqliteConnection OpenChecked()
    {
        var connection = new SqliteConnection(_connectionString);
        try
        {
            connection.Open();
            // Damage shows at the first statement, never at Open: garbage throws here, bad pages come back as text.
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (check != "ok") throw new InvalidDataException("quick_check: " + (check ?? "no result"));
            // A plain rollback journal: atomic commits that survive a kill, one file at rest,
            // and nothing to lose if only the main file is copied or moved.
            Scalar(connection, "PRAGMA journal_mode=DELETE");
            Scalar(connection, "PRAGMA synchronous=FULL");
            Scalar(connection, CreateTableSql);
            ReadRows(connection, merge: !_loaded);
            _loaded = true;
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads the table (proving its shape); with <paramref name="merge"/> adds its values that memory does not override.</summary>
    void ReadRows(SqliteConnection connection, bool merge)
    {
        using var select = connection.CreateCommand();
        select.CommandText = merge ? "SELECT key, kind, value FROM prefs" : "SELECT key, kind, value FROM prefs LIMIT 0";
        SqliteDataReader reader;
        try
        {
            reader = select.ExecuteReader();
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteErrors.Error)
        {
            throw new InvalidDataException("the prefs table has an unexpected shape: " + e.Message, e);
        }
        using (reader)
        {
            while (reader.Read())
            {
                if (reader.IsDBNull(0)) continue;
                var key = reader.GetString(0);
                if (_rewriteAll || _values.ContainsKey(key) || _deleted.Contains(key)) continue;
                if (TryReadValue(reader, out var value)) _values[key] = value;
            }
        }
    }

    static bool TryReadValue(SqliteDataReader reader, out StoredValue value)
    {
        var kind = reader.IsDBNull(1) ? 0 : reader.GetInt64(1);
        var raw = reader.GetValue(2);
        switch ((StoredValueKind)kind, raw)
        {
            case (StoredValueKind.Int, long l) when l is >= int.MinValue and <= int.MaxValue:
                value = StoredValue.FromInt((int)l);
                return true;
            case (StoredValueKind.Float, double d):
                value = StoredValue.FromFloat((float)d);
                return true;
            case (StoredValueKind.Float, long l):
                value = StoredValue.FromFloat(l);
                return true;
            case (StoredValueKind.Float, DBNull):
                value = StoredValue.FromFloat(float.NaN);
                return true;
            case (StoredValueKind.String, string s):
                value = StoredValue.FromString(s);
                return true;
            default:
                // A row we did not write: leave it alone rather than guess.
                value = default;
                return false;
        }
    }

    /// <summary>Renames the damaged file (and any journal beside it) so it is kept, not overwritten.</summary>
    bool MoveAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.broken-{stamp}";
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}.broken-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
            // A journal left by the damaged file must not be played back into the fresh one.
            foreach (var suffix in CompanionSuffixes)
                if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Storage file \"{path}\" cannot be read ({reason}) and could not be moved aside ({e.Message}); values are kept in memory only.");
            return false;
        }
        var next = _values.Count == 0 ? "started with empty storage" : "the values in memory go to a new file";
        Debug.LogError($"Storage file \"{path}\" cannot be read ({reason}); moved it to \"{target}\" and {next}.");
        return true;
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
