/*
 * Groups the recording's events by frame once, in the constructor, so that BeforeFrame can feed
 * one frame's events to Input in recorded order with a single lookup.
 */
namespace Orvane.Tools;

/// <summary>Feeds a recording's input back at the recorded frames, with the recorded frame times.</summary>
public sealed class RunReplayer
{
    readonly Dictionary<int, List<InputEvent>> _events = new();
    readonly RunRecording _recording;

    public RunReplayer(RunRecording recording)
    {
        _recording = recording;
        foreach (var e in recording.events)
        {
            if (!_events.TryGetValue(e.frame, out var list)) _events[e.frame] = list = new List<InputEvent>();
            list.Add(RunRecording.ToInput(e));
        }
    }

    public int frameCount => _recording.frameTimes.Count;

    /// <summary>
    /// Frames count from 1, so frame 1 reads frameTimes[0]; frame 0 or one past the end gives null.
    /// </summary>
    public float? FrameTime(int frame) => frame >= 1 && frame <= _recording.frameTimes.Count ? _recording.frameTimes[frame - 1] : null;

    public void BeforeFrame(int frame)
    {
        if (!_events.TryGetValue(frame, out var list)) return;
        foreach (var e in list) Input.Feed(e);
    }
}
