using Orvane.Audio;
using System.Collections;
using Orvane.Board;
using Orvane.Session;
using Orvane.UI;
using Vostra.Utils;

namespace Orvane.Boosters;

/// <summary>The spoon: flies to any one cell and smashes what is there, blocker, jelly layer and chip.</summary>
public class BoosterCut : IBoosterLogic
{
    public GameObject? Spoon;
    public GameObject? ParticleBox;
    public float speed = 1f;
    public readonly Dictionary<string, ParticleSystem> slingShootParticles = new();

    public override void Start()
    {
        slingShootParticles.Clear();
        if (ParticleBox == null) return;
        for (int i = 0; i < ParticleBox.transform.childCount; i++)
        {
            var child = ParticleBox.transform.GetChild(i).gameObject;
            var ps = child.GetComponent<ParticleSystem>();
            if (ps != null) slingShootParticles[child.name] = ps;
        }
    }

    bool _holdingPages;

    // Pages wait while the spoon lands; a logic removed meanwhile must not leave them waiting for ever.
    void HoldPages(bool hold)
    {
        if (hold == _holdingPages) return;
        _holdingPages = hold;
        CPanel.uiAnimation += hold ? 1 : -1;
    }

    public override void OnDisable()
    {
        HoldPages(false);
        base.OnDisable();
    }

    ParticleSystem? Effect(string name) => slingShootParticles.TryGetValue(name, out var ps) ? ps : null;

    /// <summary>Sugar drops must be brought down, never scooped away.</summary>
    public override bool CanActOn(Slot slot) => slot.chip == null || slot.chip.chipType != "Sugar";

    public override IEnumerator Logic()
    {
        ParticleBox?.SetActive(false);
        Spoon?.SetActive(false);
        Slot? target = null;
        yield return AimAndLaunch(Spoon, s => target = s);
        var coord = target!.coord;

        Spoon?.SetActive(true);
        ParticleBox?.SetActive(true);
        Effect("ElementsCreation")?.Play();
        Effect("ElementsTrail")?.Play();
        yield return WhileAlive(Effect("ElementsCreation"));

        if (Spoon != null) yield return Fly(Spoon.transform, target.transform.position, speed);

        Effect("ElementsTrail")?.Stop();
        Effect("ElementsEnd")?.Play();
        AudioAssistant.Shot("BoosterSpoon");
        HoldPages(true);
        yield return new WaitForSeconds(0.1f);
        TakeItem("spoon");
        Smash(coord);
        yield return WhileAlive(Effect("ElementsEnd"));
        Spoon?.SetActive(false);
        HoldPages(false);
        UIAssistant.main?.ShowPage(PageNames.Field);
        BoosterStatics.services.BoosterActivated("spoon");
        BoosterStatics.services.SaveGame();
    }

    /// <summary>Hits the cell once: its blocker, one jelly layer, and the chip when no blocker is left over it.</summary>
    public static void Smash(Grid.int2 coord)
    {
        var session = SessionAssistant.main;
        var field = FieldAssistant.main;
        session?.EventCounter();
        field?.BlockCrush(coord, false, false);
        field?.JellyCrush(coord);
        session?.EventCounter();
        var slot = Slot.GetSlot(coord);
        var chip = slot?.chip;
        if (slot == null || chip == null || chip.destroying || slot.block != null) return;
        chip.jamType = Jam.GetType(slot);
        chip.DestroyChip();
    }
}
