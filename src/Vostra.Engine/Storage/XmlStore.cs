using System.Diagnostics.CodeAnalysis;
using System.Xml;
using System.Xml.Serialization;

namespace Vostra.Engine;

/// <summary>
/// XML text form of plain data objects and text arrays, for values kept in the key-value storage.
/// Output is the serializer's standard document: a "utf-16" declaration, the XML Schema namespace
/// declarations on the root, two-space indentation.
/// </summary>
public static class XmlStore
{
    // Stored texts come from the device and from cloud copies: no DTDs, nothing fetched from outside.
    static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreProcessingInstructions = true,
    };

    public static string Serialize<T>(T value)
    {
        var serializer = SerializerOf<T>.instance;
        using var writer = new StringWriter();
        serializer.Serialize(writer, value);
        return writer.ToString();
    }

    /// <summary>The object in <paramref name="xml"/>, or default when the text is empty, malformed or of another shape.</summary>
    public static T? Deserialize<T>(string xml) => TryDeserialize<T>(xml, out var value) ? value : default;

    /// <param name="strict">Also refuse a document with elements, attributes or nodes the type does not know
    /// (they are skipped otherwise): for documents from outside, where a foreign part means a foreign document.</param>
    public static bool TryDeserialize<T>(string xml, [MaybeNullWhen(false)] out T value, bool strict = false)
    {
        value = default;
        if (string.IsNullOrEmpty(xml)) return false;
        try
        {
            using var text = new StringReader(xml);
            using var reader = XmlReader.Create(text, ReaderSettings);
            var serializer = SerializerOf<T>.instance;
            if (!serializer.CanDeserialize(reader)) return false;
            bool foreign = false;
            var events = new XmlDeserializationEvents
            {
                OnUnknownElement = (_, _) => foreign = true,
                OnUnknownAttribute = (_, _) => foreign = true,
                OnUnknownNode = (_, e) => foreign |= e.NodeType is not (XmlNodeType.Attribute or XmlNodeType.Element),
            };
            var read = strict ? serializer.Deserialize(reader, events) : serializer.Deserialize(reader);
            if (read is not T result || foreign) return false;
            value = result;
            return true;
        }
        catch (InvalidOperationException)
        {
            // The serializer wraps every reading fault (bad XML, DTD, wrong content) in this one.
            return false;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    // The constructor for a plain type is cached by the runtime too, but the lookup is not free.
    static class SerializerOf<T>
    {
        public static readonly XmlSerializer instance = new(typeof(T));
    }
}
