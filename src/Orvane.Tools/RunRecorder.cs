namespace Orvane.Tools;

/// <summary>Listens to the frame clock and the input path and keeps everything a replay needs.</summary>
public sealed class RunRecorder : IDisposable
{
    readonly RunRecording _recording;
    bool _attached;

    public RunRecorder(int seed, int? level)
    {
        _recording = new RunRecording
        {
            gameVersion = Application.version,
            seed = seed,
            level = level,
            width = Screen.width,
            height = Screen.height,
            storage = PlayerPrefs.storage.Entries().Select(RunRecording.ToEntry).ToList(),
        };
        World.frameStarting += OnFrame;
        Input.fed += OnInput;
        Profile.InitLoad.finished += OnRestore;
        _attached = true;
    }

    public RunRecording recording => _recording;

    void OnFrame(int frame, float dt)
    {
        // frame numbers start at 1 and arrive in order
        while (_recording.frameTimes.Count < frame - 1) _recording.frameTimes.Add(dt);
        _recording.frameTimes.Add(dt);
    }

    // the cloud answers at whatever frame the network allows: the replay is told the frame and the outcome
    void OnRestore(int frame, string? snapshot)
    {
        _recording.restoreFrame = frame;
        _recording.restoredSnapshot = snapshot;
    }

    // events fed before a frame runs belong to that frame
    void OnInput(InputEvent e) => _recording.events.Add(RunRecording.FromInput(Time.frameCount + 1, e));

    /// <summary>Writes the recording; false (with the reason) when the file cannot be written.</summary>
    public bool Save(string path, out string reason) => OutputFile.TryWrite(path, _recording.ToJson(), out reason);

    public void Dispose()
    {
        if (!_attached) return;
        World.frameStarting -= OnFrame;
        Input.fed -= OnInput;
        Profile.InitLoad.finished -= OnRestore;
        _attached = false;
    }
}
