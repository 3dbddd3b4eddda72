/*
 * Turns a list of templates into a dictionary keyed by template name and instantiates copies on
 * request. Lookups read the dictionary and not the list, so Initialize has to run first; Awake
 * does that when no live registry is set. An unknown key gives null, which callers must handle.
 */
namespace Orvane.Board;

/// <summary>The registry of named templates from which every board object is made.</summary>
public class ContentAssistant : MonoBehaviour
{
    /// <summary>One registered template and its category.</summary>
    public class ContentAssistantItem
    {
        public Template? item;
        public string category = "";

        public ContentAssistantItem() { }

        public ContentAssistantItem(Template item, string category)
        {
            this.item = item;
            this.category = category;
        }
    }

    public static ContentAssistant? main { get; private set; }

    public List<ContentAssistantItem> cItems = new();
    public readonly Dictionary<string, Template> content = new();

    /// <summary>The object made by the last positioned <see cref="GetItem(string, Vector3)"/>.</summary>
    public GameObject? zObj;

    public GameObject? stack;

    public override void Awake()
    {
        // A second registry leaves main alone, and its own dictionary stays empty until Initialize
        // is called on it.
        if (main == null || !main) Initialize();
        stack = new GameObject("Stack", transform);
    }

    public override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>
    /// Can be run again after cItems changes, which has no effect on lookups until then. When two
    /// templates share a name, the later one in the list wins.
    /// </summary>
    public void Initialize()
    {
        main = this;
        content.Clear();
        foreach (var c in cItems)
            if (c.item != null) content[c.item.name] = c.item;
    }

    public bool Has(string key) => content.ContainsKey(key);

    public GameObject? GetItem(string key) =>
        content.TryGetValue(key, out var t) ? Instantiate(t) : null;

    public GameObject? GetItem(string key, Vector3 position)
    {
        if (!content.TryGetValue(key, out var t)) return null;
        zObj = Instantiate(t, position);
        return zObj;
    }

    public GameObject? GetItem(string key, Vector3 position, float rotation)
    {
        // Goes through the positioned overload, so zObj is updated here too.
        var go = GetItem(key, position);
        if (go != null) go.transform.rotation = rotation;
        return go;
    }

    public T? GetItem<T>(string key) where T : class => GetItem(key)?.GetComponent<T>();

    public T? GetItem<T>(string key, Vector3 position) where T : class => GetItem(key, position)?.GetComponent<T>();
}
