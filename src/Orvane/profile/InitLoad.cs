using System.Collections;

namespace Orvane.Profile;

/// <summary>
/// The start-up restore: signs in, reads the newest cloud slot and, when it holds a more advanced or a more recent
/// game than the device and the player is still on the title, puts it in place of the device storage.
/// </summary>
public class InitLoad : MonoBehaviour
{
    public const float SECONDS_OF_WAITING_SING_IN = 7.0f;

    public static InitLoad? Instance { get; private set; }

    public int countTrySingIn = 2;

    /// <summary>Set once the player has left the title: from then on nothing is restored.</summary>
    public bool isCompleted;

    /// <summary>True once the restore has ended, whichever way.</summary>
    public bool isFinished { get; private set; }

    /// <summary>
    /// Raised when the restore ends: the frame, and the snapshot document put in place of the storage (null when
    /// nothing was restored). Its answers come from another thread, so a recording keeps them to replay the run.
    /// </summary>
    public static event Action<int, string?>? finished;

    /// <summary>A replay: the restore ends at this frame with this snapshot (or none), without asking the cloud.</summary>
    public static (int frame, string? snapshot)? replayed;

    string? _applied;

    public override void Awake()
    {
        Instance = this;
        UI.UIAssistant.onShowPage += OnShowPage;
        ProfileAssistant.startupRestorePending = () => !isFinished && !isCompleted;
    }

    public override void Start() => StartCoroutine(replayed is { } r ? Replay(r.frame, r.snapshot) : Restore());

    public override void OnDestroy()
    {
        UI.UIAssistant.onShowPage -= OnShowPage;
        if (Instance == this)
        {
            Instance = null;
            ProfileAssistant.startupRestorePending = null;
        }
    }

    // The title's own pages keep the player on it; any other page means the game has begun.
    internal void OnShowPage(string page)
    {
        if (page is not (UI.PageNames.Intro or UI.PageNames.Settings or UI.PageNames.Loading)) isCompleted = true;
    }

    IEnumerator Restore()
    {
        var controller = GPG_LoadSaveController.Instance;
        double started = Time.unscaledTimeAsDouble;
        try
        {
            for (int attempt = 0; attempt < countTrySingIn && !controller.Authenticated; attempt++)
            {
                controller.SingIn();
                while (controller.singStatus == GPG_LoadSaveController.AuthenticateStatus.none
                       && controller.TimeOfSingingIn <= SECONDS_OF_WAITING_SING_IN)
                    yield return null;
            }
            if (!controller.Authenticated) yield break;

            controller.Load();
            while (controller.loadingStatus == GPG_LoadSaveController.LoadingStatus.none) yield return null;
            if (controller.loadingStatus == GPG_LoadSaveController.LoadingStatus.Error) yield break;

            if (controller.LocalData is { } snapshot && !isCompleted && IsNewer(snapshot)) Apply(snapshot);
            CloudSaveController.DebugLog("End work with cloud = " + (int)((Time.unscaledTimeAsDouble - started) * 1000));
        }
        finally
        {
            Finish();
        }
    }

    IEnumerator Replay(int frame, string? snapshot)
    {
        while (Time.frameCount < frame) yield return null;
        if (snapshot != null && DataPlayerPerfs.CreateFromXML(snapshot) is { } data) Apply(data);
        Finish();
    }

    void Finish()
    {
        if (isFinished) return;
        isFinished = true;
        finished?.Invoke(Time.frameCount, _applied);
    }

    internal static void ResetStatics()
    {
        Instance = null;
        finished = null;
        replayed = null;
    }

    /// <summary>A more advanced game, or as advanced and saved later than the device's last cloud copy.</summary>
    public static bool IsNewer(DataPlayerPerfs snapshot)
    {
        int local = CloudSaveController.GetFinishedLevels();
        if (local < snapshot.finishedLevels) return true;
        return local == snapshot.finishedLevels
               && PlayerPrefsExtend.GetInt(DataPlayerPerfs.TimeLastSaveOnCloudKey) < snapshot.timeOfSave;
    }

    void Apply(DataPlayerPerfs snapshot)
    {
        Debug.Log($"Данные перезаписаны; level = {snapshot.finishedLevels}, time = {snapshot.timeOfSave}");
        if (!snapshot.RewritePlayerPerfs()) return;
        _applied = snapshot.SerializeToXML();
        ProfileAssistant.main?.local_profile?.Reinitialize();
        ProfileAssistant.updateMapParameters?.Invoke();
        ProfileAssistant.refreshLevelMap?.Invoke();
        ProfileAssistant.inventoryChanged?.Invoke();
    }
}
