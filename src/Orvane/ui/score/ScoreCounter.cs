using Orvane.Levels;
using Orvane.Session;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>The score number of the heads-up display; it runs up to the session's score in real time.</summary>
public class ScoreCounter : MonoBehaviour
{
    public Text? label;
    public float target;
    public float current;

    int _shown = int.MinValue;

    public override void Awake() => label ??= GetComponent<Text>();

    public override void OnEnable()
    {
        current = SessionAssistant.main?.score ?? 0;
        Show();
    }

    public override void Update()
    {
        var session = SessionAssistant.main;
        if (session == null) return;
        target = session.score;
        current = ScoreMath.Step(current, target, LevelProfile.main);
        Show();
    }

    // The text changes only when the whole number does, so a still score costs nothing.
    void Show()
    {
        int value = (int)MathF.Round(current);
        if (value == _shown || label == null) return;
        _shown = value;
        label.text = value.ToString();
    }
}
