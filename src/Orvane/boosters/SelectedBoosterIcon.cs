using Orvane.UI;
using Vostra.Engine.UI;

namespace Orvane.Boosters;

/// <summary>Shows the icon of the booster chosen last, from two parallel lists of names and icons.</summary>
public class SelectedBoosterIcon : MonoBehaviour
{
    public Image? image;
    public List<Sprite> icons = new();
    public List<string> names = new();

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        string name = new GameParametrs().SelectedBooster;
        Debug.Log("Refresh " + name);
        if (image == null) return;
        int i = names.IndexOf(name);
        if (i >= 0 && i < icons.Count) image.sprite = icons[i];
    }
}
