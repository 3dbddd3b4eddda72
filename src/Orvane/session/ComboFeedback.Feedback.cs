namespace Orvane.Session;

public partial class ComboFeedback
{
    /// <summary>One praise: the text shown (a localisation key or plain text) and the sound played.</summary>
    public class Feedback
    {
        public string text = "";
        public string audioClipName = "";
    }
}
