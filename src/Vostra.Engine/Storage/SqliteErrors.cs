namespace Vostra.Engine;

/// <summary>The SQLite primary result codes the storage reacts to.</summary>
internal static class SqliteErrors
{
    public const int Error = 1;
    public const int Corrupt = 11;
    public const int CantOpen = 14;
    public const int NotADatabase = 26;
}
