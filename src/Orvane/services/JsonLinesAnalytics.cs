/*
 * Turns each report into a JSON line on the calling thread and appends it to the file on a writer
 * thread. The report methods pass Write a callback that adds their own fields; Write puts the time
 * and kind before them and queues the finished text, which WriteLoop takes out in order. The
 * counters _queued and _done link the two threads, and Flush waits for the second to reach the
 * first. Dispose closes the queue, after which new reports are dropped.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orvane.Services;

/// <summary>
/// Analytics kept on the disk: every report becomes one JSON line appended to a file in the data folder. The
/// frame only turns the report into text and queues it; one background thread does the writing. The
/// credentials given to <see cref="Initialize"/> are only checked for presence: they are never written or logged.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService, IDisposable
{
    public const string FileName = "analytics.jsonl";

    readonly string _path;
    /// <summary>
    /// First in, first out, and without a size limit, so adding a line does not make the caller
    /// wait for the disk.
    /// </summary>
    readonly BlockingCollection<string> _lines = new(new ConcurrentQueue<string>());
    readonly Thread _writer;
    readonly Func<DateTime> _clock;
    static readonly JsonWriterOptions WriterOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    /// <summary>
    /// No byte order mark, which would otherwise come before the first JSON line of a new file.
    /// </summary>
    static readonly UTF8Encoding NoBom = new(false);
    int _queued;
    /// <summary>
    /// Lines the writer has finished with, written or failed; _written counts the successes only.
    /// </summary>
    int _done;
    int _written;

    public JsonLinesAnalytics(string folder, Func<DateTime>? clock = null)
    {
        _path = Path.Combine(folder, FileName);
        _clock = clock ?? (static () => DateTime.UtcNow);
        // Started last because WriteLoop uses the fields set above. A background thread does not
        // keep the process alive, so lines still queued at exit are lost unless Flush or Dispose
        // waits for them.
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Analytics writer" };
        _writer.Start();
    }

    public string path => _path;

    /// <summary>Lines written so far (tests wait on it).</summary>
    public int written => Volatile.Read(ref _written);

    public bool initialized { get; private set; }

    public void Initialize(string appId, string secret)
    {
        // a build without credentials still reports to the file, which is all this stand-in does
        initialized = true;
        // True only when both values are non-empty.
        Write("Initialize", w => w.WriteBoolean("hasCredentials", appId.Length > 0 && secret.Length > 0));
    }

    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => Write("CustomEvent", w =>
    {
        w.WriteString("event", name);
        w.WriteStartObject("parameters");
        foreach (var (key, value) in parameters)
        {
            // Numbers and booleans keep their JSON type; other values become culture-independent
            // text, so a decimal 1.5 is written as "1.5" and null as an empty string.
            switch (value)
            {
                case int i: w.WriteNumber(key, i); break;
                case long l: w.WriteNumber(key, l); break;
                case float f: w.WriteNumber(key, f); break;
                case double d: w.WriteNumber(key, d); break;
                case bool b: w.WriteBoolean(key, b); break;
                default: w.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            }
        }
        w.WriteEndObject();
    });

    public void LevelUp(int level) => Write("LevelUp", w => w.WriteNumber("level", level));

    public void StartProgressionEvent(string sourceId) => Write("StartProgressionEvent", w => w.WriteString("source", sourceId));

    public void EndProgressionEvent(string sourceId, bool successfulCompletion, IReadOnlyDictionary<string, int> spent, IReadOnlyDictionary<string, int> earned) =>
        Write("EndProgressionEvent", w =>
        {
            w.WriteString("source", sourceId);
            w.WriteBoolean("success", successfulCompletion);
            WriteMap(w, "spent", spent);
            WriteMap(w, "earned", earned);
        });

    public void RealPayment(string transactionId, float price, string productName, string currencyCode) => Write("RealPayment", w =>
    {
        w.WriteString("transactionId", transactionId);
        w.WriteNumber("price", price);
        w.WriteString("product", productName);
        w.WriteString("currency", currencyCode);
    });

    public void CurrencyAccrual(int amount, string currencyName, string accrualType) => Write("CurrencyAccrual", w =>
    {
        w.WriteNumber("amount", amount);
        w.WriteString("currency", currencyName);
        w.WriteString("type", accrualType);
    });

    /// <summary>Waits until every queued line is on the disk, or the time is up. For the end of a run and for tests.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (Volatile.Read(ref _done) < Volatile.Read(ref _queued))
        {
            // Giving up discards nothing: the remaining lines stay queued and the writer goes on
            // with them.
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    public void Dispose()
    {
        if (_lines.IsAddingCompleted) return;
        // Lets WriteLoop drain what is queued and then end; the join waits at most two seconds for
        // that.
        _lines.CompleteAdding();
        _writer.Join(TimeSpan.FromSeconds(2));
    }

    static void WriteMap(Utf8JsonWriter w, string name, IReadOnlyDictionary<string, int> map)
    {
        w.WriteStartObject(name);
        foreach (var (key, value) in map) w.WriteNumber(key, value);
        w.WriteEndObject();
    }

    void Write(string kind, Action<Utf8JsonWriter> body)
    {
        if (_lines.IsAddingCompleted) return;
        using var buffer = new MemoryStream();
        // The inner using must close before the buffer is read, because disposing the JSON writer
        // pushes its last bytes into the stream.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("time", _clock().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            w.WriteString("kind", kind);
            body(w);
            w.WriteEndObject();
        }
        // GetBuffer returns the whole backing array, which can be longer than its content, so the
        // length limits what is decoded.
        var line = Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        // Counted before the line is added; otherwise Flush could find the counters equal while a
        // line was still waiting.
        Interlocked.Increment(ref _queued);
        // The queue can close between the check at the top and this call; counting the refused
        // line as done keeps the counters balanced.
        try { _lines.Add(line); }
        catch (InvalidOperationException) { Interlocked.Increment(ref _done); }
    }

    void WriteLoop()
    {
        bool warned = false;
        foreach (var line in _lines.GetConsumingEnumerable())
        {
            try
            {
                File.AppendAllText(_path, line + "\n", NoBom);
                Interlocked.Increment(ref _written);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Warns for the first failure only, through the main thread; later lines are still
                // tried.
                if (!warned) MainThread.Post(() => Debug.LogWarning($"Analytics cannot be written to {_path}: {e.Message}"));
                warned = true;
            }
            finally
            {
                // Failed lines count too, or Flush would wait for them until its timeout.
                Interlocked.Increment(ref _done);
            }
        }
    }
}
