using Orvane.UI;
using Orvane.Profile;
namespace Orvane.Story;

/// <summary>The way back from a reward map to the main one.</summary>
public class LeaveButton : MonoBehaviour
{
    public string TargetUIName = PageNames.LevelList;
    public UserProfile.LevelCollectionName TargetLevelContext = UserProfile.LevelCollectionName.Main;

    public bool OnClick() => RewardMaps.Switch(TargetLevelContext, TargetUIName);
}
