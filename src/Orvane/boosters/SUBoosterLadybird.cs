/*
 * Waits for a still board, creates a ladybird of random colour above it and at once starts its
 * destruction, which is what sets it going.
 */
using System.Collections;
using Orvane.Board;
using Orvane.Chips;
using Orvane.Levels;
using Orvane.Session;

namespace Orvane.Boosters;

/// <summary>"SUBoosterLadybird": a ladybird released two cells above the board, somewhere along its top edge.</summary>
public class SUBoosterLadybird : SUBooster
{
    public override string itemId => "ladybird";

    protected override IEnumerator Logic()
    {
        yield return WaitForStillBoard();
        var level = LevelProfile.main;
        float s = ProjectParameters.main?.slot_offset ?? 0.7f;
        float r = Random.Range(-0.5f, 0.5f);
        // Measured in cells from the origin, then scaled: an 8 by 8 board at 0.7 gives x between
        // -2.8 and 2.8, y = 6 * 0.7 = 4.2.
        var position = new Vector3(r * level.width * s, (2 + level.height * 0.5f) * s, 0);
        string color = Chip.chipTypes[Random.Range(0, Chip.chipTypes.Length)];
        var ladybird = ContentAssistant.main?.GetItem("Ladybird" + color, position)?.GetComponent<Chip>();
        SessionAssistant.main?.EventCounter();
        ladybird?.DestroyChip();
    }
}
