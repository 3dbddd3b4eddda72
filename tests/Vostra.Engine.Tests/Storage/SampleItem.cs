/*
 * Gives SampleStack a small enum for its item field.
 */
namespace Vostra.Engine.Tests.Storage;

public enum SampleItem { Coins, Hammer, Shuffle }
