using Orvane.Levels;
using Vostra.Engine.UI;

namespace Orvane.Boosters;

/// <summary>Keeps a start-of-level booster locked below the level it opens at.</summary>
public class SUBoosterLocker : MonoBehaviour
{
    public int unlockFrom = 5;
    public Image? icon;
    public Sprite? unlockedIcon;
    public Sprite? lockedIcon;
    public Button? button;
    public SUBoosterButton? sub;
    public GameObject? selected;
    public GameObject? unselected;

    /// <summary>Shown only while locked: at which level the booster opens.</summary>
    public GameObject? lockedNote;

    bool _started;

    public bool locked => LevelProfile.main.level < unlockFrom;

    public override void Start()
    {
        icon ??= transform.Find("Icon")?.GetComponent<Image>();
        if (icon != null) unlockedIcon ??= icon.sprite;
        button ??= GetComponent<Button>();
        sub ??= GetComponent<SUBoosterButton>();
        selected ??= transform.Find("Selected")?.gameObject;
        unselected ??= transform.Find("Unselected")?.gameObject;
        _started = true;
        Refresh();
    }

    public override void OnEnable()
    {
        if (_started) Refresh();
    }

    public void Refresh()
    {
        if (icon == null) return;
        bool isLocked = locked;
        icon.sprite = isLocked ? lockedIcon : unlockedIcon;
        if (button != null) button.interactable = !isLocked;
        if (isLocked && sub != null && sub.equiped) sub.equiped = false;
        // a tick made before the lock (another level) does not show through it
        bool ticked = !isLocked && sub != null && sub.equiped;
        selected?.SetActive(ticked);
        unselected?.SetActive(!isLocked && !ticked);
        lockedNote?.SetActive(isLocked);
    }
}
