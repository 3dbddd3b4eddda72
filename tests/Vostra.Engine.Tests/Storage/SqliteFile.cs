/*
 * Lets the storage tests read, count writes to, lock or alter a database file without going
 * through SqliteStorage, so they check what is really on disk.
 */
using Microsoft.Data.Sqlite;

namespace Vostra.Engine.Tests.Storage;

/// <summary>Looks at a storage file from outside, with its own unpooled connection.</summary>
public static class SqliteFile
{
    /// <summary>
    /// The caller disposes the connection. Without pooling, that really closes the file, so no
    /// handle or lock outlives the test step.
    /// </summary>
    public static SqliteConnection Open(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Integers come back as long and text as string, so compare with 10L, not 10. Read-only mode
    /// makes a missing file fail instead of being created.
    /// </summary>
    public static Dictionary<string, object> Rows(string path)
    {
        using var connection = Open(path, SqliteOpenMode.ReadOnly);
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, value FROM prefs";
        using var reader = select.ExecuteReader();
        var rows = new Dictionary<string, object>(StringComparer.Ordinal);
        while (reader.Read()) rows[reader.GetString(0)] = reader.GetValue(1);
        return rows;
    }

    /// <summary>
    /// The header's file change counter: in rollback-journal mode it goes up once per
    /// committed write transaction.
    /// </summary>
    public static uint ChangeCounter(string path)
    {
        var header = new byte[28];
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            stream.ReadExactly(header);
        // The counter is big-endian: bytes 0, 0, 1, 2 give 258.
        return (uint)(header[24] << 24 | header[25] << 16 | header[26] << 8 | header[27]);
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
