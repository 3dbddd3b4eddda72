using System.Collections;
using System.Globalization;
using Orvane.Profile;

namespace Orvane.Session;

public partial class SessionAssistant
{
    public const string InfinityLifesKey = "TimeOfEndInfinityLifes";

    /// <summary>Shift of every UTF-16 unit of the stored end time.</summary>
    const int CryptShift = 7;

    /// <summary>Starts an infinite-lives period of <paramref name="seconds"/> and stores its end.</summary>
    public void InfinityLife(int seconds)
    {
        timeOfEndInfinityLifes = GameManager.DateTimeUtcNow.AddSeconds(seconds);
        string text = timeOfEndInfinityLifes.ToString("o", CultureInfo.InvariantCulture);
        PlayerPrefsExtend.SetString(InfinityLifesKey, CheapCrypt(text, -1));
        StartCoroutine(InfinityLifeTimer());
    }

    /// <summary>Levels cost no life until the stored end time; checked once per second.</summary>
    public IEnumerator InfinityLifeTimer()
    {
        deltaLife = 0;
        while (GameManager.DateTimeUtcNow < timeOfEndInfinityLifes)
            yield return new WaitForSecondsRealtime(1f);
        deltaLife = 1;
    }

    /// <summary>Shifts every code unit by <paramref name="dir"/> × a fixed amount; −1 scrambles, +1 restores.</summary>
    public static string CheapCrypt(string text, int dir)
    {
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++) chars[i] = (char)(chars[i] + dir * CryptShift);
        return new string(chars);
    }

    void RestoreInfinityLife()
    {
        string stored = PlayerPrefsExtend.GetString(InfinityLifesKey);
        if (string.IsNullOrEmpty(stored)) return;
        try
        {
            if (!DateTime.TryParse(CheapCrypt(stored, 1), CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var end)) return;
            timeOfEndInfinityLifes = DateTime.SpecifyKind(end, DateTimeKind.Utc);
            double seconds = Math.Floor((timeOfEndInfinityLifes - GameManager.DateTimeUtcNow).TotalSeconds);
            if (seconds > 0 && seconds < maxSecondsInfinityLifes) InfinityLife((int)seconds);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            // a damaged stored value means normal lives
        }
    }
}
