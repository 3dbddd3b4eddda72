using Vostra.Engine.UI;

namespace Orvane.Audio;

/// <summary>Makes the button on the same object click audibly.</summary>
public class ButtonSound : MonoBehaviour
{
    public override void Start()
    {
        GetComponent<Button>()?.onClick.AddListener(() => AudioAssistant.Shot("UIButton"));
    }
}
