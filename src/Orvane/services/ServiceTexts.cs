using System.Globalization;

namespace Orvane.Services;

/// <summary>
/// The player-facing texts of the services, by term key, in one place until they move into the phrase tables.
/// A missing key reads as itself.
/// </summary>
public static class ServiceTexts
{
    static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["PushNotifications/Push_First_Session_15"] = "Your sweets miss you! Come back for another level.",
        ["PushNotifications/Push_First_Session_30"] = "A fresh board is waiting. Can you beat it?",
        ["PushNotifications/Push_First_Session_60"] = "Power-ups are ready to go off. Play a level now!",
        ["PushNotifications/Push_First_Session_120"] = "Your journey continues. The next level is one tap away.",
        ["PushNotifications/Push_NoPlay_24"] = "It has been a day! New levels are waiting for you.",
        ["PushNotifications/Push_NoPlay_48"] = "Your candies are getting lonely. Come and match them!",
        ["PushNotifications/Push_NoPlay_72"] = "Three days without a match? Your board misses you.",
        ["PushNotifications/Push_NoPlay_96"] = "Come back and see how far you can go!",
        ["PushNotifications/Push_Lifes_Restored"] = "Your lives are full again. Time to play!",
        ["Ads/Title"] = "Rewarded video",
        ["Ads/Reward_In"] = "Your reward in {0} s",
        ["Ads/Watch"] = "Watch a video: +1 life",
        ["Ads/Watch_Later"] = "More videos tomorrow",
        ["Crash/Reported"] = "The game stopped unexpectedly last time. Its report is in the data folder: crashes/{0}",
    };

    public static string Get(string term) => English.TryGetValue(term, out var text) ? text : term;

    public static string Format(string term, params object[] args) => string.Format(CultureInfo.InvariantCulture, Get(term), args);
}
