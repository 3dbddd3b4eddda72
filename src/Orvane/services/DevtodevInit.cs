using System.Collections;

namespace Orvane.Services;

/// <summary>
/// Starts the analytics service with the application's credentials. They are deployment settings, given by the
/// program from its settings file; they are never logged, shown or written anywhere.
/// </summary>
public class DevtodevInit : MonoBehaviour
{
    public static DevtodevInit? instance { get; private set; }

    public string androidAppId = "";
    public string androidSecret = "";
    public string iosAppId = "";
    public string iosSecret = "";

    public override void Awake()
    {
        instance = this;
        StartCoroutine(Init());
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    IEnumerator Init()
    {
        yield return null;
        try
        {
            PlatformServices.analytics.Initialize(androidAppId, androidSecret);
        }
        catch (Exception e) when (e is not FatalException)
        {
            // the message of a failed start could quote what it was given: only the kind of failure is logged
            Debug.LogWarning($"Analytics did not start ({e.GetType().Name}); the game goes on without it.");
        }
    }

    internal static void ResetStatics() => instance = null;

    public override string ToString() => "DevtodevInit (credentials hidden)";
}
