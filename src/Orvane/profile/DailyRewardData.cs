namespace Orvane.Profile;

/// <summary>
/// The daily-reward streak as kept in the profile and stored as XML. Public fields in this order
/// make the stored element order; do not reorder them.
/// </summary>
public class DailyRewardData
{
    /// <summary>Gifts claimed in this streak, which is also the index of the next day.</summary>
    public int countReceivedRewards;

    /// <summary>Trusted local seconds since 1970 of the last claim; 0 before the first.</summary>
    public int timeLastGaveReward;

    public DR_DataDay[] dataDays = [];
}
