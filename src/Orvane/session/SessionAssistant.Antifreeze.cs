using System.Collections;
using Orvane.Chips;

namespace Orvane.Session;

public partial class SessionAssistant
{
    /// <summary>Seconds a chip may stay busy while nothing else happens before it is removed.</summary>
    public const float AntifreezeDelay = 3f;

    /// <summary>Removes chips that stay busy for ever, so a stuck animation cannot freeze the level.</summary>
    IEnumerator AntifreezeRoutine()
    {
        while (true)
        {
            while (Chip.busyList.Count == 0) yield return null;
            float start = Time.time;
            int events = eventCount;
            var first = Chip.busyList[0];
            bool freeze = false;
            while (true)
            {
                yield return null;
                if (Time.time - start >= AntifreezeDelay) { freeze = true; break; }
                if (eventCount != events || Chip.busyList.Count == 0 || Chip.busyList[0] != first) break;
            }
            if (!freeze) continue;
            // names what froze, so that a soak's reset can be traced to its cause
            Debug.LogWarning("Antifreeze removes: " + string.Join(", ", Chip.busyList.Select(c =>
                $"{c.chipType} at {(c.slot != null ? c.slot.coord.ToString() : "no cell")}{(c.destroying ? " (going off)" : "")}")));
            foreach (var chip in Chip.busyList.ToArray())
            {
                if (chip.slot != null) chip.ParentRemove();
                DestroyImmediate(chip.gameObject);
            }
            swaping = false;
            Chip.busyList.Clear();
            Debug.Log("Antifreeze! ;-)");
        }
    }
}
