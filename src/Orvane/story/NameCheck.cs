using Orvane.UI;
using Orvane.Profile;
namespace Orvane.Story;

/// <summary>
/// A player without a name has not finished the greeting (the name is asked right after it): the title's play
/// leads such a returning player into the greeting again, everyone else to the map.
/// </summary>
public class NameCheck : MonoBehaviour
{
    public static bool HasName => PlayerPrefsExtend.GetString(UserProfileUtils.KeyName, "") != "";

    public void CheckName() => StoryText.Show(HasName ? PageNames.LevelList : PageNames.Dialog);
}
