using Orvane.Chips;

namespace Orvane.Session;

public partial class SessionAssistant
{
    /// <summary>One found match: the chips destroyed together with the centre chip.</summary>
    public class Solution
    {
        public int count;

        /// <summary>Sum of the chips' potentials: how useful the match is for the level's goal.</summary>
        public int potential;

        /// <summary>Colour id of the match; for a universal centre, the colour that was tried.</summary>
        public int id;

        /// <summary>Centre chip first.</summary>
        public List<Chip> chips = new();

        public int x;
        public int y;

        /// <summary>A vertical line of at least three runs through the centre.</summary>
        public bool v;

        /// <summary>A horizontal line of at least three runs through the centre.</summary>
        public bool h;

        /// <summary>A 2 × 2 square match (then neither line flag is set).</summary>
        public bool q;

        public override string ToString() => $"({x}, {y}) id {id} count {count} potential {potential}{(h ? " h" : "")}{(v ? " v" : "")}{(q ? " q" : "")}";
    }
}
