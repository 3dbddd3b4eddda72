/*
 * Loads the level collections once, sending loader messages to the error log, and wraps each
 * collection in a template whose factory builds a root object with one child per level.
 */
using Orvane.Levels;
using Orvane.Profile;

namespace Orvane.Scene.Templates;

/// <summary>One container template per level collection found under content/levels, named after the collection.</summary>
public static class LevelContainers
{
    public static List<Template> CreateTemplates(string levelsRoot)
    {
        var loaded = LevelLibrary.LoadCollections(levelsRoot, ChipCatalogue.KnownChipNames, ChipCatalogue.KnownBlockNames, message => Debug.LogError(message));
        var templates = new List<Template>();
        foreach (var (collection, levels) in loaded.Collections)
            templates.Add(Container(collection, levels));
        return templates;
    }

    /// <summary>
    /// The factory captures the list that is already loaded, so building the object does not call
    /// the loader again.
    /// </summary>
    static Template Container(UserProfile.LevelCollectionName collection, IReadOnlyList<LevelProfile> levels) => new(collection.ToString(), () =>
    {
        var go = new GameObject("Levels_" + collection);
        var container = go.AddComponent<LevelsContainer>();
        container.CollectionName = collection;
        for (int i = 0; i < levels.Count; i++)
        {
            // Names count from 1 while the list counts from 0: levels[0] becomes Level_1.
            var child = new GameObject("Level_" + (i + 1), go.transform);
            child.AddComponent<Level>().profile = levels[i];
        }
        return go;
    });
}
