namespace Orvane.UI;

/// <summary>What the map needs of one story letter: the level that releases it and the stars it costs.</summary>
public sealed record MapLetter(int ExecuteLevel, int StarsCost);
