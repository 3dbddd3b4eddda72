namespace Orvane.Audio;

/// <summary>Lets scene data (clip events, controls) play an effect by name.</summary>
public class AudioEvent : MonoBehaviour
{
    public void SoundShot(string name) => AudioAssistant.Shot(name);
}
