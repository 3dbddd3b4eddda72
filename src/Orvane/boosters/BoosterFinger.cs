using Orvane.Audio;
using System.Collections;
using Orvane.Board;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;

namespace Orvane.Boosters;

/// <summary>The magic finger: turns one plain chip into a simple bomb of its colour.</summary>
public class BoosterFinger : IBoosterLogic
{
    public GameObject? finger;
    public ParticleSystem? MagicStar;
    public float speed = 0.4f;

    public override bool CanActOn(Slot slot) => slot.chip != null && slot.chip.chipType == "SimpleChip" && !slot.chip.destroying;

    public override IEnumerator Logic()
    {
        MagicStar?.gameObject.SetActive(false);
        finger?.SetActive(false);
        Slot? target = null;
        yield return AimAndLaunch(finger, s => target = s);
        var coord = target!.coord;

        AudioAssistant.Shot("MagicFinger");
        finger?.SetActive(true);
        MagicStar?.gameObject.SetActive(true);
        MagicStar?.Play();

        if (finger != null) yield return Fly(finger.transform, target.transform.position, speed);
        yield return new WaitForSeconds(0.5f);

        // the chip may have gone meanwhile (a cascade cannot run, but a level can end): then nothing is spent
        var slot = Slot.GetSlot(coord);
        if (slot != null && CanActOn(slot))
        {
            TakeItem("finger");
            FieldAssistant.main?.AddPowerup(coord, "SimpleBomb");
            SessionAssistant.main?.EventCounter();
            BoosterStatics.services.BoosterActivated("finger");
            BoosterStatics.services.SaveGame();
        }
        MagicStar?.Stop();
        yield return WhileAlive(MagicStar);
        finger?.SetActive(false);
        UIAssistant.main?.ShowPage(PageNames.Field);
    }
}
