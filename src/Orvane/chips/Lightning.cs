using System.Collections;
using Orvane.Board;

namespace Orvane.Chips;

/// <summary>
/// A jagged, flickering bolt between two moving objects. It follows its ends until told to go or until an end
/// disappears; then it freezes where it was and fades out. Every line renderer of the object and its children
/// takes the same points, so a template may layer a wide glow under a thin core.
/// </summary>
public class Lightning : MonoBehaviour, IAlphaTarget
{
    public Transform? start;
    public Transform? end;
    public int bend = 2;
    public Vector3[] bendPoint = Array.Empty<Vector3>();
    public Color color = Color.white;
    public string sortingLayer = "Foreground";
    public int sortingOrder = 40;
    public LineRenderer? line;
    public float distance;
    public float lastTime = -100f;
    public float frequency = 20f;
    public bool destroing;

    Vector3 a, b;
    LineRenderer[] _lines = Array.Empty<LineRenderer>();
    Color[] _tints = Array.Empty<Color>();
    float[] _widths = Array.Empty<float>();
    float _alpha = 1f;
    bool _started;

    /// <summary>A new bolt from the content item "Lightning".</summary>
    public static Lightning? CreateLightning(int bend, Transform start, Transform end, Color color)
    {
        var bolt = ContentAssistant.main?.GetItem<Lightning>("Lightning");
        if (bolt == null) return null;
        bolt.bend = Math.Max(0, bend);
        bolt.start = start;
        bolt.end = end;
        bolt.color = color;
        return bolt;
    }

    /// <summary>The fade clip drives this; it scales every line's own alpha.</summary>
    public float alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            ApplyColors();
        }
    }

    public override void Start()
    {
        line = GetComponent<LineRenderer>();
        bendPoint = new Vector3[bend];
        _lines = GetComponentsInChildren<LineRenderer>();
        _tints = new Color[_lines.Length];
        _widths = new float[_lines.Length];
        for (int i = 0; i < _lines.Length; i++)
        {
            var l = _lines[i];
            // the template's colours are tints over the bolt's colour; white keeps it as given
            _tints[i] = l.startColor;
            _widths[i] = l.startWidth;
            l.positionCount = bend + 2;
            l.sortingLayerName = sortingLayer;
            l.sortingOrder = sortingOrder + i;
        }
        ApplyColors();
        var folder = Slot.folder != null && Slot.folder ? Slot.folder : GameObject.Find("Slots");
        if (folder != null) transform.SetParent(folder.transform, true);
        _started = true;
        if (Ended()) Remove();
        else Follow();
        Shape();
    }

    public override void Update()
    {
        if (!_started) return;
        if (!destroing && Ended())
        {
            Remove();
            return;
        }
        if (!destroing) Follow();
        Shape();
    }

    bool Ended() => start == null || !start || !start.gameObject.activeInHierarchy || end == null || !end || !end.gameObject.activeInHierarchy;

    void Follow()
    {
        a = start!.position;
        b = end!.position;
        distance = (a - b).Length();
    }

    void Shape()
    {
        if (Time.time > lastTime + 1f / frequency)
        {
            lastTime = Time.time;
            for (int i = 0; i < bendPoint.Length; i++)
                bendPoint[i] = new Vector3(distance * 0.1f * Random.Range(-1f, 1f), distance * 0.1f * Random.Range(-1f, 1f), 0);
            // the flicker: every re-shape the bolt also thickens or thins a little
            float k = Random.Range(0.7f, 1.3f);
            for (int i = 0; i < _lines.Length; i++)
                _lines[i].startWidth = _lines[i].endWidth = _widths[i] * k;
        }
        for (int li = 0; li < _lines.Length; li++)
        {
            var l = _lines[li];
            if (l.positionCount != bend + 2) l.positionCount = bend + 2;
            l.SetPosition(0, a);
            for (int i = 1; i <= bend; i++)
                l.SetPosition(i, Vector3.Lerp(a, b, (float)i / (bend + 1)) + bendPoint[i - 1]);
            l.SetPosition(bend + 1, b);
        }
    }

    void ApplyColors()
    {
        for (int i = 0; i < _lines.Length; i++)
        {
            var t = _tints[i];
            var c = new Color(Mix(color.r, t.r), Mix(color.g, t.g), Mix(color.b, t.b), color.a * t.a * _alpha);
            _lines[i].startColor = c;
            _lines[i].endColor = c;
        }
    }

    // a template tint of white keeps the bolt's colour; below white it pulls the colour toward white (the hot core)
    static float Mix(float c, float t) => c + (1f - c) * (1f - t);

    /// <summary>Starts the fade-out; the bolt stays where its ends were.</summary>
    public void Remove()
    {
        if (destroing) return;
        destroing = true;
        StartCoroutine(FadeOut());
    }

    IEnumerator FadeOut()
    {
        var anim = GetComponent<Vostra.Engine.Animation>();
        if (anim != null)
        {
            while (anim.isPlaying) yield return null;
            anim.Play("LightningFadeOut");
            while (anim.IsPlaying("LightningFadeOut")) yield return null;
        }
        Destroy(gameObject);
    }
}
