using System.Globalization;
using System.Text;
using Orvane.Scene.Audio.Dsp;
using Orvane.Scene.Audio.Effects;

namespace Orvane.Scene.Audio;

/// <summary>
/// Writes every effect take and every track as a 16-bit WAV file at the level the game plays it with its
/// slider at full (the mixer adds no gain above that), and a table of their measured loudness, so a sound
/// can be checked with any audio tool.
/// </summary>
public static class SoundExport
{
    /// <summary>Writes effects/NAME.wav (NAME-1.wav … for an effect with several takes), music/NAME.wav and loudness.csv.</summary>
    /// <returns>The files written.</returns>
    public static IReadOnlyList<string> Write(string directory)
    {
        string effects = Path.Combine(directory, "effects");
        string music = Path.Combine(directory, "music");
        Directory.CreateDirectory(effects);
        Directory.CreateDirectory(music);
        var written = new List<string>();
        var table = new StringBuilder("file,category,target_lufs,lufs,true_peak_dbtp,seconds\n");
        foreach (var s in SoundBank.SynthesizeAll())
        {
            string file = s.IsMusic ? Path.Combine(music, s.Name + ".wav")
                : SoundBank.TakesOf(s.Name) == 1 ? Path.Combine(effects, s.Name + ".wav")
                : Path.Combine(effects, $"{s.Name}-{s.Take + 1}.wav");
            File.WriteAllBytes(file, WavWriter.ToWav(s));
            written.Add(file);
            string category = s.IsMusic ? "Music" : EffectLevels.CategoryOf(s.Name).ToString();
            double target = s.IsMusic ? Music.LoopRenderer.TargetLufs : EffectLevels.TargetLufs(s.Name);
            table.Append(CultureInfo.InvariantCulture, $"{Path.GetRelativePath(directory, file)},{category},{target:F1},")
                .Append(CultureInfo.InvariantCulture, $"{Loudness.Integrated(s.Samples, s.Channels):F2},{Loudness.TruePeakDb(s.Samples, s.Channels):F2},{s.Seconds:F3}\n");
        }
        string csv = Path.Combine(directory, "loudness.csv");
        File.WriteAllText(csv, table.ToString());
        written.Add(csv);
        return written;
    }
}
