namespace Vostra.Engine;

/// <summary>Type tag of a stored value; the numbers are written to the storage file, so never renumber.</summary>
public enum StoredValueKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
