using Orvane.Profile;

namespace Orvane.Tests.Profile;

public class PlayerNameTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("  Ann   Lee ", "Ann Lee")]
    // control characters and the direction overrides and marks go; the joiners of Persian spelling stay
    [InlineData("A\u0000\u0007b\n c", "Ab c")]
    [InlineData("A\u202Eb\u2066c\u200Fd", "Abcd")]
    [InlineData("Zero\u200Bwidth", "Zerowidth")]
    [InlineData("می\u200Cخواهم", "می\u200Cخواهم")]
    // markup is kept as the letters typed (it is shown without rich text)
    [InlineData("<color=red>X</color>", "<color=red>X</co")]
    [InlineData("ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLMNOP")]
    // a pair that would not fit whole is left out, and so is a lone half
    [InlineData("aaaaaaaaaaaaaaa\U0001F600", "aaaaaaaaaaaaaaa")]
    [InlineData("Ann \U0001F600", "Ann \U0001F600")]
    // a space that would end the name is not added
    [InlineData("aaaaaaaaaaaaaaa bbb", "aaaaaaaaaaaaaaa")]
    public void ANameIsCleaned(string typed, string clean) => Assert.Equal(clean, PlayerName.Clean(typed));

    [Fact]
    public void ALoneHalfOfASurrogatePairIsLeftOut() => Assert.Equal("ab", PlayerName.Clean("a" + '\uD83D' + "b" + '\uDE00'));

    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("Guest", null)]
    [InlineData("Ann\u202E", "Ann")]
    public void OnlyAPlayersOwnNameIsShown(string? stored, string? shown) => Assert.Equal(shown, PlayerName.Shown(stored));
}
