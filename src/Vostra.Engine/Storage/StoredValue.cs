/*
 * Holds an int, a float or a text beside a kind tag that says which field counts. The From
 * factories set the tag and give the unused fields fixed values, so SameAs can compare every field
 * without looking at the kind.
 */
namespace Vostra.Engine;

/// <summary>One typed value of a key-value storage.</summary>
internal readonly struct StoredValue
{
    /// <summary>
    /// In default(StoredValue) this is 0, which matches no named kind, so the As methods all return
    /// the caller's default.
    /// </summary>
    public readonly StoredValueKind kind;
    public readonly int intValue;
    public readonly float floatValue;
    public readonly string? text;

    StoredValue(StoredValueKind kind, int intValue, float floatValue, string? text)
    {
        this.kind = kind;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.text = text;
    }

    public static StoredValue FromInt(int value) => new(StoredValueKind.Int, value, 0, null);
    public static StoredValue FromFloat(float value) => new(StoredValueKind.Float, 0, value, null);
    /// <summary>
    /// Null becomes empty text here, which is what lets AsString use text! for a String value.
    /// </summary>
    public static StoredValue FromString(string? value) => new(StoredValueKind.String, 0, 0, value ?? "");

    public int AsInt(int defaultValue) => kind == StoredValueKind.Int ? intValue : defaultValue;
    public float AsFloat(float defaultValue) => kind == StoredValueKind.Float ? floatValue : defaultValue;
    public string AsString(string defaultValue) => kind == StoredValueKind.String ? text! : defaultValue;

    /// <summary>Same type and same bits (so NaN equals NaN and 0 differs from -0).</summary>
    public bool SameAs(in StoredValue other) =>
        kind == other.kind
        && intValue == other.intValue
        && BitConverter.SingleToInt32Bits(floatValue) == BitConverter.SingleToInt32Bits(other.floatValue)
        && string.Equals(text, other.text, StringComparison.Ordinal);
}
