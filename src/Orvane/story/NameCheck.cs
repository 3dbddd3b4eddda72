using Orvane.UI;
using Orvane.Profile;
namespace Orvane.Story;

/// <summary>A player without a name still has the greeting ahead; one with a name goes to the map.</summary>
public class NameCheck : MonoBehaviour
{
    public void CheckName() =>
        StoryText.Show(PlayerPrefsExtend.GetString(UserProfileUtils.KeyName, "") == "" ? PageNames.Dialog : PageNames.LevelList);
}
