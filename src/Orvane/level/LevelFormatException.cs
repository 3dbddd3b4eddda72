namespace Orvane.Levels;

/// <summary>Stops parsing at the first fault; the reader turns it into an error result and never lets it out.</summary>
sealed class LevelFormatException(string message) : Exception(message);
