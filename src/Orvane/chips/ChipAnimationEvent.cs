using Orvane.UI;
using Orvane.Audio;

namespace Orvane.Chips;

/// <summary>Receives the events placed inside chip and effect clips.</summary>
public class ChipAnimationEvent : MonoBehaviour
{
    public void PlayAnimation(string name) => GetComponent<Vostra.Engine.Animation>()?.CrossFade(name, 0.2f);

    public void DestroySelf() => Destroy(gameObject);

    public void SoundShot(string name) => AudioAssistant.Shot(name);
}
