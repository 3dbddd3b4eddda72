using Orvane.Grid;

namespace Orvane.Session;

public partial class SessionAssistant
{
    /// <summary>One possible swap of two neighbouring chips and its rating.</summary>
    public class Move
    {
        public int2 from;
        public int2 to;

        /// <summary>The best match the swap would create; none for a pure power-up mix.</summary>
        public Solution? solution;

        public int potencial;

        public override string ToString() => $"{from} -> {to} ({potencial})";
    }
}
