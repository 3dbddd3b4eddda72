/*
 * Pins down how XmlStore turns objects into XML text and back. The tests compare the exact text of
 * a string array, send arrays and a nested record through a round trip, and feed in text that
 * cannot be read. Unreadable text has to come back as false or a default value, not as an
 * exception.
 */
namespace Vostra.Engine.Tests.Storage;

public sealed class XmlStoreTests
{
    /// <summary>
    /// The expected text is compared whole, so its line breaks must match the platform's.
    /// </summary>
    static readonly string NL = Environment.NewLine;
    const string Namespaces = "xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"";

    [Fact]
    public void TextArrayIsWrittenAsTheStandardDocument()
    {
        var xml = XmlStore.Serialize(new[] { "Music Volume", "Profile_name" });
        Assert.Equal(
            "<?xml version=\"1.0\" encoding=\"utf-16\"?>" + NL
            + "<ArrayOfString " + Namespaces + ">" + NL
            + "  <string>Music Volume</string>" + NL
            + "  <string>Profile_name</string>" + NL
            + "</ArrayOfString>",
            xml);
        // An empty array still writes its root element, as a self-closing tag on the second line.
        Assert.Equal(
            "<?xml version=\"1.0\" encoding=\"utf-16\"?>" + NL + "<ArrayOfString " + Namespaces + " />",
            XmlStore.Serialize(Array.Empty<string>()));
    }

    [Fact]
    public void TextArrayRoundTripsWithMarkupCharacters()
    {
        // Covers characters that need escaping, outer spaces that must not be trimmed, a surrogate
        // pair, and an empty string that must not turn into null.
        string[] keys = ["a<b", "x & y", "\"quoted\"", "'single'", "]]>", " padded ", "Ünï 😀", ""];
        var back = XmlStore.Deserialize<string[]>(XmlStore.Serialize(keys));
        Assert.Equal(keys, back);
        Assert.Empty(XmlStore.Deserialize<string[]>(XmlStore.Serialize(Array.Empty<string>()))!);
    }

    [Fact]
    public void PlainRecordRoundTrips()
    {
        var reward = new SampleReward
        {
            countReceivedRewards = 3,
            timeLastGaveReward = 1_766_448_000,
            rewards = [new() { idItem = SampleItem.Hammer, count = 2 }, new() { idItem = SampleItem.Coins, count = 150 }],
        };
        var xml = XmlStore.Serialize(reward);
        // The enum is stored by member name, so renaming a member would make older text
        // unreadable, while renumbering would not.
        Assert.Contains("<idItem>Hammer</idItem>", xml);

        Assert.True(XmlStore.TryDeserialize<SampleReward>(xml, out var back));
        Assert.Equal(3, back.countReceivedRewards);
        Assert.Equal(1_766_448_000, back.timeLastGaveReward);
        Assert.Equal([(SampleItem.Hammer, 2), (SampleItem.Coins, 150)], back.rewards.Select(r => (r.idItem, r.count)));
    }

    /// <summary>
    /// The first five fail by syntax or root element. The rest declare a DTD: the nested entities
    /// expand to just 10 × 10 × 10 = 1000 characters, and one document has a plain valid body, so
    /// the DOCTYPE itself must be enough for refusal.
    /// </summary>
    public static TheoryData<string> BadDocuments => new()
    {
        "",
        "not xml at all",
        "<ArrayOfString><string>a</string>",
        "<ArrayOfString><string>a</strin></ArrayOfString>",
        "<SomethingElse />",
        "<?xml version=\"1.0\"?><!DOCTYPE ArrayOfString [<!ENTITY x \"boom\">]><ArrayOfString><string>&x;</string></ArrayOfString>",
        "<?xml version=\"1.0\"?><!DOCTYPE ArrayOfString [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">"
            + "<!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\">]><ArrayOfString><string>&c;</string></ArrayOfString>",
        "<?xml version=\"1.0\"?><!DOCTYPE ArrayOfString SYSTEM \"file:///etc/passwd\"><ArrayOfString />",
        "<?xml version=\"1.0\"?><!DOCTYPE r [<!ENTITY ext SYSTEM \"file:///etc/hostname\">]><ArrayOfString><string>&ext;</string></ArrayOfString>",
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void MalformedOrDtdDocumentIsRefusedWithoutThrowing(string xml)
    {
        Assert.False(XmlStore.TryDeserialize<string[]>(xml, out var value));
        Assert.Null(value);
        Assert.Null(XmlStore.Deserialize<string[]>(xml));
        Assert.Null(XmlStore.Deserialize<SampleReward>(xml));
    }

    [Fact]
    public void MissingTextGivesTheDefault()
    {
        Assert.Null(XmlStore.Deserialize<string[]>(null!));
        // For a value type the default looks like a stored 0; TryDeserialize is the call that
        // tells the two apart.
        Assert.Equal(0, XmlStore.Deserialize<int>("garbage"));
    }

    [Fact]
    public void DocumentOfAnotherTypeIsRefused()
    {
        // The text is well formed, but its root element is not the one a string array expects.
        var xml = XmlStore.Serialize(new SampleReward());
        Assert.False(XmlStore.TryDeserialize<string[]>(xml, out _));
    }
}
