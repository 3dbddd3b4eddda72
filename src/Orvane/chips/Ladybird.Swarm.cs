using System.Collections;
using Orvane.Board;

namespace Orvane.Chips;

public partial class Ladybird
{
    /// <summary>Ladybirds a swarm releases with another ladybird, and with any other power-up.</summary>
    public const int swarmWithLadybird = 6, swarmWithOther = 4;

    /// <summary>Releases a swarm from this ladybird's cell; with another power-up each plants a copy of it.</summary>
    public void LadybirdsMix(Chip secondary) => StartCoroutine(LadybirdsMixRoutine(secondary));

    IEnumerator LadybirdsMixRoutine(Chip secondary)
    {
        chip.busy = true;
        chip.destroyable = false;
        yield return null;

        bool pair = secondary.chipType == "Ladybird";
        int count = pair ? swarmWithLadybird : swarmWithOther;
        if (chip.slot != null && chip.slot.jam != null) chip.jamType = Jam.GetType(chip.slot);

        var origin = chip.slot != null ? chip.slot.transform.position : transform.position;
        var folder = Slot.folder != null && Slot.folder ? Slot.folder.transform : null;
        var released = new List<Ladybird>(count);
        for (int i = 0; i < count; i++)
        {
            var go = ContentAssistant.main?.GetItem("Ladybird" + Chip.chipTypes[Random.Range(0, Chip.chipTypes.Length)]);
            var bird = go?.GetComponent<Ladybird>();
            if (go == null || bird == null) continue;
            bird.chip.destroyable = false;
            // a released ladybird was never a chip of the board: its badge colour must not count toward a colour goal
            bird.chip.id = Chip.uncoloredId;
            go.transform.SetParent(folder, false);
            go.transform.position = origin;
            go.transform.localScale = Vector3.One;
            var body = go.transform.Find("LadybirdBody");
            if (body != null) body.localRotation = Random.Range(0f, 360f);
            bird.chip.jamType = chip.jamType;
            if (!pair) bird.seed = secondary.chipType;
            released.Add(bird);
        }

        chip.Minimize();
        PowerUpKit.EventCounter();

        foreach (var bird in released)
        {
            if (!bird) continue;
            while (bird && bird.chip.IsPlaying()) yield return null;
            if (!bird) continue;
            bird.chip.destroyable = true;
            bird.chip.jamType = chip.jamType;
            bird.chip.DestroyChip();
        }

        chip.busy = false;
        chip.HideChip();
    }
}
