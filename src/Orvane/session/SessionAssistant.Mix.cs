using Orvane.Grid;

namespace Orvane.Session;

public partial class SessionAssistant
{
    /// <summary>
    /// One power-up pair that mixes when swapped together. <c>pair.a</c> names the kind that carries out the mix:
    /// the method named <see cref="function"/> on that chip's object is called with the other chip.
    /// </summary>
    public class Mix
    {
        public Pair pair = new("", "");
        public string function = "";

        public Mix() { }

        public Mix(string target, string other, string function)
        {
            pair = new Pair(target, other);
            this.function = function;
        }

        /// <summary>Whether this entry's pair is {a, b} in either order.</summary>
        public bool Compare(string a, string b) =>
            (pair.a == a && pair.b == b) || (pair.a == b && pair.b == a);

        /// <summary>The first entry of the session's table for {a, b}, or none.</summary>
        public static Mix? FindMix(string a, string b)
        {
            var list = main?.mixes;
            if (list == null) return null;
            foreach (var m in list)
                if (m.Compare(a, b)) return m;
            return null;
        }

        public static bool ContainsThisMix(string a, string b) => FindMix(a, b) != null;

        public override string ToString() => $"{pair} → {function}";
    }
}
