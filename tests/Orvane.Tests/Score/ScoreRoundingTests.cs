using Orvane.Tests.Session;

namespace Orvane.Tests.Score;

/// <summary>Points and ratings that land on a half round to the even neighbour, never away from zero.</summary>
public class ScoreRoundingTests : SessionFixture
{
    [Theory]
    // who is paid, the value passed, the points it is worth (ten per unit)
    [InlineData("chip", 0.25f, 2)]
    [InlineData("chip", 0.75f, 8)]
    [InlineData("chip", 1.25f, 12)]
    [InlineData("chip", 0.3f, 3)]
    [InlineData("cell", 0.25f, 2)]
    [InlineData("cell", 0.75f, 8)]
    [InlineData("cell", 1.25f, 12)]
    [InlineData("cell", 0.3f, 3)]
    public void HalfPointsRoundToEven(string who, float value, int points)
    {
        Build("[cells]\n.\n[chips]\n1\n");
        if (who == "chip") ChipAt(0, 0).SetScore(value);
        else Cell(0, 0).SetScore(value);
        Assert.Equal(points, Session.score);
    }

    [Theory]
    // board width × height with four colours: the colour bomb is rated by the cells per colour
    [InlineData(10, 1, 2)] // 2.5
    [InlineData(7, 2, 4)]  // 3.5
    [InlineData(9, 2, 4)]  // 4.5
    [InlineData(6, 1, 2)]  // 1.5
    [InlineData(11, 1, 3)] // 2.75
    public void AColourBombIsRatedByCellsPerColourRoundedToEven(int width, int height, int cellsPerColour)
    {
        string row = new('.', width);
        string Grid(string bottom) => string.Join("\n", Enumerable.Repeat(row, height - 1).Append(bottom));
        Build("colorCount: 4\ncountOfEachTargetCount: 0 0 0 0\n[cells]\n" + Grid(row) +
              "\n[gravity]\n" + string.Join("\n", Enumerable.Repeat(new string('x', width), height)) +
              "\n[chips]\n" + Grid("C" + row[1..]) + "\n[colors]\n" + Grid("1" + row[1..]) + "\n");
        // the bomb is the only chip of its colour: its rating is its own worth plus one
        Assert.Equal(1 + cellsPerColour, ChipAt(0, 0).GetPotencial());
    }
}
