using System.Collections;
using System.Globalization;
using Orvane.Levels;

namespace Orvane.Profile;

// The lives clock: lives refill one per period up to the limit, on the trusted local clock.
public partial class ProfileAssistant
{
    public IEnumerator LifeSystemRoutine()
    {
        for (int i = 0; i < 3; i++) yield return null;
        while (local_profile == null) yield return null;
        var period = TimeSpan.FromMinutes(RefillingMinutes);
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            if (local_profile is { } profile && RefillLives(profile, LifesLimit, period, GameManager.DateTimeNow))
                inventoryChanged?.Invoke();
            yield return second;
        }
    }

    /// <summary>
    /// One pass of the clock. Grants every life that is due (each advancing the due time by one period),
    /// and while lives are full keeps the due time one period ahead, so the first life lost is due a full
    /// period later. Never lowers the count: lives above the limit stay. Returns whether lives were granted.
    /// </summary>
    public static bool RefillLives(UserProfile profile, int limit, TimeSpan period, DateTime now)
    {
        int lives = profile[UserProfile.InventoryContent.Life];
        int start = lives;
        while (lives < limit && profile.next_life_time <= now)
        {
            lives++;
            profile.next_life_time = profile.next_life_time.Add(period);
        }
        if (lives != start) profile[UserProfile.InventoryContent.Life] = lives;
        if (lives >= limit) profile.next_life_time = now.Add(period);
        return lives != start;
    }

    /// <summary>The next-life timer: <paramref name="fullText"/> while lives are full, else the time left as mm:ss.</summary>
    public string NextLifeTimerText(string fullText) =>
        local_profile == null ? fullText : NextLifeTimerText(local_profile, LifesLimit, GameManager.DateTimeNow, fullText);

    public static string NextLifeTimerText(UserProfile profile, int limit, DateTime now, string fullText)
    {
        if (profile[UserProfile.InventoryContent.Life] >= limit) return fullText;
        var left = profile.next_life_time - now;
        if (left <= TimeSpan.Zero) return "00:00";
        // Whole minutes, not the minutes part: a period of an hour or more must not read as a few minutes.
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (long)left.TotalMinutes, left.Seconds);
    }
}
