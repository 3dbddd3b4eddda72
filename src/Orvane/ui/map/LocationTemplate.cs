using Orvane.Profile;

namespace Orvane.UI;

/// <summary>
/// One segment template of a map with what the map must know before the segment exists: how many level anchors it
/// holds (the numbering needs every count up front) and, for reward maps, the collections it serves.
/// </summary>
public sealed class LocationTemplate
{
    public Template template;
    public int levelCount;
    public List<UserProfile.LevelCollectionName> BindedLevelCollections = new();

    public LocationTemplate(Template template, int levelCount)
    {
        this.template = template;
        this.levelCount = levelCount;
    }

    public string name => template.name;
}
