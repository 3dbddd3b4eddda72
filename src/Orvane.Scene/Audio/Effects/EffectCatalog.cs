/*
 * Runs the Register method of each effect group once, at type initialisation, to fill one
 * dictionary; a group that assigns through the indexer replaces an earlier recipe of the same
 * name.
 */
namespace Orvane.Scene.Audio.Effects;

/// <summary>Every effect recipe by sound name.</summary>
internal static class EffectCatalog
{
    public static IReadOnlyDictionary<string, Recipe> Recipes { get; } = Build();

    private static Dictionary<string, Recipe> Build()
    {
        var recipes = new Dictionary<string, Recipe>(StringComparer.Ordinal);
        ChipEffects.Register(recipes);
        BoardEffects.Register(recipes);
        PowerUpEffects.Register(recipes);
        SessionEffects.Register(recipes);
        UiEffects.Register(recipes);
        BoosterEffects.Register(recipes);
        return recipes;
    }
}
