namespace Orvane.Session;

public partial class SessionAssistant
{
    /// <summary>One entry of the power-up creation table: which match shape leaves which power-up.</summary>
    public class Combinations
    {
        /// <summary>Lower comes first; the first entry that fits a match wins.</summary>
        public int priority;

        /// <summary>Kind name of the power-up to create.</summary>
        public string chip = "";

        public bool horizontal = true;
        public bool vertical = true;

        /// <summary>For square matches; then the line flags and <see cref="minCount"/> are not looked at.</summary>
        public bool square;

        public int minCount = 4;

        /// <summary>Whether the entry fits the match.</summary>
        public bool Fits(Solution s)
        {
            if (square) return s.q;
            if (s.q) return false;
            return (!horizontal || s.h) && (!vertical || s.v) && s.count >= minCount;
        }
    }
}
