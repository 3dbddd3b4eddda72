namespace Orvane.Session;

public partial class SessionAssistant
{
    /// <summary>One entry of the chip catalogue: a chip kind and the template it is made from.</summary>
    public class ChipInfo
    {
        /// <summary>Kind name as level data and power-up creation write it, for example "SimpleBomb".</summary>
        public string name = "";

        /// <summary>Template name, or its prefix when <see cref="color"/> is set.</summary>
        public string contentName = "";

        /// <summary>The template name gets the colour name appended.</summary>
        public bool color = true;

        public bool booster;
        public string shirtName = "";
    }
}
