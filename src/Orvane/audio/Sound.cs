namespace Orvane.Audio;

/// <summary>A named sound: one of its clips is picked at random each time it plays.</summary>
public class Sound
{
    public string name = "";
    public List<AudioClip> clips = new();
}
