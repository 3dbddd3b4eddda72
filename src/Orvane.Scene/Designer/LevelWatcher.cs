using System.Collections;
using Orvane.Board;
using Orvane.Levels;
using Orvane.Scene.Templates;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.Scene.Designer;

/// <summary>
/// The level designer's loop (--watch): looks at the Main collection's files a few times a second, reads again
/// the ones that changed, and restarts the level being played when its own file changed. A file that no longer
/// reads keeps its last good version in the game, and its error stays on screen until the file is fixed.
/// </summary>
public class LevelWatcher : MonoBehaviour
{
    /// <summary>The folder of the Main collection.</summary>
    public string folder = "";

    /// <summary>Frames between two looks at the files.</summary>
    public int pollFrames = 20;

    /// <summary>The reader's message for each file that does not read now; empty when every file reads.</summary>
    public IReadOnlyDictionary<string, string> errors => _errors;

    /// <summary>What the banner shows: the first error, or empty.</summary>
    public string shownError => _errorText?.text ?? "";

    /// <summary>How many times a change restarted the level being played.</summary>
    public int restarts { get; private set; }

    readonly Dictionary<string, (DateTime time, long length)> _stamps = new();
    readonly Dictionary<string, LevelProfile> _lastGood = new();
    readonly Dictionary<string, string> _errors = new();
    string[] _files = [];
    GameObject? _banner;
    Text? _errorText;
    int _frames;

    public static LevelWatcher Build(string mainFolder)
    {
        var canvas = DefaultControls.CreateCanvas("LevelWatchCanvas", new Vector2(720, 1280), 0.5f, sortingOrder: 900);
        var watcher = canvas.gameObject.AddComponent<LevelWatcher>();
        watcher.folder = mainFolder;
        var banner = DefaultControls.CreatePanel(canvas.transform, Vector2.Zero, "LevelError");
        var rt = banner.rectTransform;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.offsetMin = new Vector2(16, -236);
        rt.offsetMax = new Vector2(-16, -16);
        banner.color = new Color(0.45f, 0.05f, 0.08f, 1f);
        banner.outlineColor = new Color(1, 0.8f, 0.8f, 0.6f);
        var text = DefaultControls.CreateText(banner.transform, "", 20, "Message");
        var tr = text.rectTransform;
        tr.Stretch();
        tr.offsetMin = new Vector2(18, 12);
        tr.offsetMax = new Vector2(-18, -12);
        text.alignment = TextAnchor.UpperLeft;
        text.color = Color.white;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 11;
        text.resizeTextMaxSize = 20;
        watcher._banner = banner.gameObject;
        watcher._errorText = text;
        banner.gameObject.SetActive(false);
        return watcher;
    }

    public override void Start()
    {
        // what the game loaded at start-up is the first good version of every file
        _files = LevelLibrary.LevelFiles(folder, null);
        foreach (var file in _files)
        {
            _stamps[file] = Stamp(file);
            Read(file);
        }
        ShowErrors();
    }

    public override void Update()
    {
        if (++_frames % Math.Max(1, pollFrames) == 0) Poll();
    }

    /// <summary>Looks at the files now; true when something changed.</summary>
    public bool Poll()
    {
        var files = LevelLibrary.LevelFiles(folder, null);
        var changed = files.Where(f => !_stamps.TryGetValue(f, out var s) || s != Stamp(f)).ToList();
        bool listChanged = !files.SequenceEqual(_files);
        if (changed.Count == 0 && !listChanged) return false;

        int playing = FieldAssistant.main?.SlotFolder != null ? LevelProfile.main.level : 0;
        string? playingFile = playing > 0 ? FileOfLevel(playing) : null;
        _files = files;
        foreach (var file in changed)
        {
            _stamps[file] = Stamp(file);
            Read(file);
        }
        foreach (var gone in _lastGood.Keys.Except(files).ToList()) _lastGood.Remove(gone);
        foreach (var gone in _errors.Keys.Except(files).ToList()) _errors.Remove(gone);
        Register();
        ShowErrors();

        if (playingFile != null && changed.Contains(playingFile) && !_errors.ContainsKey(playingFile))
        {
            int number = Array.IndexOf(GoodFiles().ToArray(), playingFile) + 1;
            if (number > 0) StartCoroutine(Restart(number));
        }
        return true;
    }

    void Read(string file)
    {
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // an editor saving the file may hold it for a moment: try again at the next look
            _stamps.Remove(file);
            _errors[file] = $"{file}: cannot read the file: {e.Message}";
            return;
        }
        var result = LevelFileReader.Read(file, text, ChipCatalogue.KnownChipNames, ChipCatalogue.KnownBlockNames);
        if (result.Profile is { } profile)
        {
            _lastGood[file] = profile;
            _errors.Remove(file);
        }
        else
        {
            _errors[file] = result.Error!;
            Debug.LogWarning(result.Error!);
        }
    }

    IEnumerable<string> GoodFiles() => _files.Where(_lastGood.ContainsKey);

    string? FileOfLevel(int number) => GoodFiles().ElementAtOrDefault(number - 1);

    /// <summary>Numbers the good versions in file order, as the game does at start-up.</summary>
    void Register()
    {
        Level.all.Clear();
        int n = 0;
        foreach (var file in GoodFiles())
        {
            var profile = _lastGood[file];
            profile.level = ++n;
            Level.all[n] = profile;
        }
    }

    IEnumerator Restart(int number)
    {
        var session = SessionAssistant.main;
        var spend = FieldAssistant.spendLife;
        // a reload is the designer's, not a new attempt of the player's
        FieldAssistant.spendLife = _ => { };
        try
        {
            int events = session?.eventCount ?? 0;
            if (!BoardScene.StartLevel(number)) yield break;
            restarts++;
            Debug.Log($"Level {number} reloaded from {FileOfLevel(number)}");
            for (int i = 0; i < 600 && session != null && session.eventCount == events; i++) yield return null;
        }
        finally
        {
            FieldAssistant.spendLife = spend;
        }
    }

    void ShowErrors()
    {
        if (_banner == null || _errorText == null) return;
        var first = _files.Where(_errors.ContainsKey).Select(f => _errors[f]).ToList();
        _banner.SetActive(first.Count > 0);
        _errorText.text = first.Count switch
        {
            0 => "",
            1 => first[0] + "\n(the last good version is being played)",
            _ => first[0] + $"\n... and {first.Count - 1} more file(s) with mistakes (the last good versions are being played)",
        };
    }

    static (DateTime, long) Stamp(string file)
    {
        try
        {
            var info = new FileInfo(file);
            return info.Exists ? (info.LastWriteTimeUtc, info.Length) : default;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return default;
        }
    }
}
