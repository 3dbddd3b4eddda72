/*
 * Copies the device storage into numbered cloud slots and reads the highest-numbered one back.
 * Both directions need a successful SingIn first. A save waits briefly, lists the slots, asks for
 * old ones to be deleted, then opens the next number and commits a fresh DataPlayerPerfs snapshot
 * to it. A load lists the slots, opens the highest number and leaves the parsed snapshot in
 * LocalData; it does not write it to the device storage. Nothing is returned to the caller:
 * results arrive through service callbacks and end up in the public status fields.
 */
using System.Collections;
using System.Text;
using Orvane.Services;

namespace Orvane.Profile;

/// <summary>
/// Talks to the saved-games service: sign-in, the cloud save with its slot rotation, and the load of the newest
/// slot. Every request is answered later on the main thread; the statuses say where each one stands.
/// </summary>
public class GPG_LoadSaveController : MonoBehaviour
{
    public const string ObjectName = "GooglePlayGamesSaving";
    const float SaveDelay = 0.5f;

    /// <summary>
    /// singOut is also the outcome of a sign-in that failed; none means no answer has come yet.
    /// </summary>
    public enum AuthenticateStatus { none = 0, singIn = 1, singOut = 2 }
    public enum LoadingStatus { none = 0, Ok = 1, Error = 2 }
    /// <summary>
    /// The numbers differ from LoadingStatus, where Ok is 1 and not 2, so the two must not be cast
    /// into each other.
    /// </summary>
    public enum SavingStatus { none = 0, InProcessing = 1, Ok = 2, Error = 3 }

    static GPG_LoadSaveController? _instance;

    /// <summary>The controller, made on first use as an object of its own.</summary>
    public static GPG_LoadSaveController Instance
    {
        get
        {
            if (_instance == null) _instance = new GameObject(ObjectName).AddComponent<GPG_LoadSaveController>();
            return _instance;
        }
    }

    /// <summary>The last snapshot read from the cloud, if any.</summary>
    public DataPlayerPerfs? LocalData;
    public AuthenticateStatus singStatus;
    public LoadingStatus loadingStatus;
    public SavingStatus saveStatus;

    /// <summary>Bytes of the last snapshot sent.</summary>
    public byte[]? saveStatePP;

    // game-clock start of the running sign-in: real time, but stepped by the host, so tests can run it exactly
    double? _signInStarted;

    static ISavedGamesService service => PlatformServices.savedGames;

    /// <summary>
    /// Turns false again while a repeated sign-in is waiting for its answer, because SingIn first
    /// resets the status to none.
    /// </summary>
    public bool Authenticated => singStatus == AuthenticateStatus.singIn;

    /// <summary>Seconds the running sign-in has taken; zero when none runs.</summary>
    public float TimeOfSingingIn => _signInStarted is { } t ? (float)(Time.unscaledTimeAsDouble - t) : 0f;

    public override void Awake()
    {
        if (_instance == null) _instance = this;
        Diagnostics.DebugPanel.AddDelegate("Delete cloud saves", DeleteAllSaves);
    }

    public override void OnDestroy()
    {
        // Only the registered controller clears the reference, so destroying a second one does not
        // drop the one in use.
        if (_instance == this) _instance = null;
    }

    public void SingIn()
    {
        _signInStarted = Time.unscaledTimeAsDouble;
        singStatus = AuthenticateStatus.none;
        service.Authenticate((ok, message) =>
        {
            singStatus = ok ? AuthenticateStatus.singIn : AuthenticateStatus.singOut;
            CloudSaveController.DebugLog("Autorization " + singStatus + "; " + message);
            _signInStarted = null;
        });
    }

    /// <summary>
    /// On an inactive object the request is dropped and saveStatus keeps its earlier value.
    /// </summary>
    public void Save(bool preSaveToLocal)
    {
        if (!gameObject.activeInHierarchy) return;
        StartCoroutine(SaveRoutine());
    }

    IEnumerator SaveRoutine()
    {
        // real time: a save asked for while a page stops the game clock still goes out
        yield return new WaitForSecondsRealtime(SaveDelay);
        if (!Authenticated || !service.reachable)
        {
            saveStatus = SavingStatus.Error;
            yield break;
        }
        // A request made during a running save is dropped, not queued. Changes made before the
        // running save takes its snapshot are still included; later ones need another Save.
        if (saveStatus == SavingStatus.InProcessing) yield break;
        saveStatus = SavingStatus.InProcessing;
        service.FetchAll(OnSlotsForSave);
    }

    /// <summary>
    /// Each way out of this chain must set Ok or Error: if saveStatus stayed at InProcessing,
    /// SaveRoutine would drop the saves that follow.
    /// </summary>
    void OnSlotsForSave(SavedGameRequestStatus status, IReadOnlyList<SavedGameMetadata> slots)
    {
        if (status != SavedGameRequestStatus.Success)
        {
            saveStatus = SavingStatus.Error;
            CloudSaveController.DebugLog("OnSave; " + status, true);
            return;
        }
        var sorted = SortByNumber(slots);
        // One above the highest number in use, or 0 when there are no slots. With slots 3, 4 and 5
        // the new one is 6, and the loop below requests deletion of 3 only; with two slots or
        // fewer it does not run.
        int number = sorted.Count > 0 ? CloudSaveController.SlotNumber(sorted[^1].name) + 1 : 0;
        // the two newest stay, so that a save cut off half way still leaves a good copy behind
        for (int i = 0; i < sorted.Count - 2; i++)
        {
            // Copied per pass because the callback runs later, when the shared loop variable i has
            // already moved on.
            var name = sorted[i].name;
            service.Open(name, (openStatus, opened) =>
            {
                // A slot that cannot be opened is just left; the next save lists it again and
                // retries. This does not affect saveStatus.
                if (openStatus != SavedGameRequestStatus.Success || opened == null) return;
                service.Delete(opened, deleteStatus => CloudSaveController.DebugLog($"OnDeleteSavedGame; {name}; {deleteStatus}"));
            });
        }
        var slotName = CloudSaveController.SaveName + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        service.Open(slotName, (openStatus, slot) =>
        {
            if (openStatus != SavedGameRequestStatus.Success || slot == null)
            {
                saveStatus = SavingStatus.Error;
                CloudSaveController.DebugLog("OnSave; " + openStatus, true);
                return;
            }
            // The snapshot is taken only once the slot is open, so it holds the state at this
            // moment and not that of the Save call.
            var bytes = Encoding.UTF8.GetBytes(DataPlayerPerfs.CreateCurrentState().SerializeToXML());
            saveStatePP = bytes;
            service.Commit(slot, bytes, (commitStatus, _) =>
            {
                saveStatus = commitStatus == SavedGameRequestStatus.Success ? SavingStatus.Ok : SavingStatus.Error;
                CloudSaveController.DebugLog($"OnCommitUpdate; {slotName}; {commitStatus}", saveStatus == SavingStatus.Error);
            });
        });
    }

    public void Load()
    {
        loadingStatus = LoadingStatus.none;
        if (!Authenticated)
        {
            loadingStatus = LoadingStatus.Error;
            CloudSaveController.DebugLog("User is not Authenticated, Load Error " + 2, true);
            return;
        }
        service.FetchAll((status, slots) =>
        {
            if (status != SavedGameRequestStatus.Success)
            {
                loadingStatus = LoadingStatus.Error;
                CloudSaveController.DebugLog("Load Error opening game: " + status, true);
                return;
            }
            foreach (var s in slots) CloudSaveController.DebugLog(s.name + "; " + s.lastModifiedUtc.ToString("u"));
            var sorted = SortByNumber(slots);
            // With no slots this falls back to 0, the number a first save uses.
            int number = sorted.Count > 0 ? CloudSaveController.SlotNumber(sorted[^1].name) : 0;
            service.Open(CloudSaveController.SaveName + number.ToString(System.Globalization.CultureInfo.InvariantCulture), OnOpenedForLoad);
        });
    }

    void OnOpenedForLoad(SavedGameRequestStatus status, SavedGameMetadata? slot)
    {
        if (status != SavedGameRequestStatus.Success || slot == null)
        {
            loadingStatus = LoadingStatus.Error;
            CloudSaveController.DebugLog("Load Error opening game: " + status, true);
            return;
        }
        service.Read(slot, (readStatus, bytes) =>
        {
            if (readStatus != SavedGameRequestStatus.Success)
            {
                loadingStatus = LoadingStatus.Error;
                CloudSaveController.DebugLog("Error reading game: " + readStatus, true);
                return;
            }
            // Set before the status, so LocalData is current once Ok is seen. Ok only says that
            // the bytes were read: LocalData is null when CreateFromXML refuses the text. After an
            // earlier failure it still holds the previous snapshot.
            LocalData = DataPlayerPerfs.CreateFromXML(DecodeText(bytes));
            loadingStatus = LoadingStatus.Ok;
        });
    }

    /// <summary>Deletes every slot (debug panel).</summary>
    public void DeleteAllSaves()
    {
        if (!Authenticated)
        {
            CloudSaveController.DebugLog("DeleteAllSaves: not signed in", true);
            return;
        }
        service.FetchAll((status, slots) =>
        {
            if (status != SavedGameRequestStatus.Success) return;
            foreach (var s in slots)
            {
                var name = s.name;
                service.Open(name, (openStatus, opened) =>
                {
                    if (openStatus == SavedGameRequestStatus.Success && opened != null)
                        service.Delete(opened, deleteStatus => CloudSaveController.DebugLog($"OnDeleteSavedGame; {name}; {deleteStatus}"));
                });
            }
        });
    }

    /// <summary>
    /// Orders by numeric value, so 9 comes before 10, which a text sort would reverse. The last
    /// entry counts as the newest; modification times play no part. Equal numbers keep the order
    /// the service gave.
    /// </summary>
    static List<SavedGameMetadata> SortByNumber(IReadOnlyList<SavedGameMetadata> slots) =>
        slots.OrderBy(s => CloudSaveController.SlotNumber(s.name)).ToList();

    /// <summary>
    /// Decodes strictly, so damaged bytes raise an exception instead of turning into replacement
    /// characters inside stored values. The failure is logged and ends as a null snapshot in
    /// LocalData.
    /// </summary>
    static string DecodeText(byte[] bytes)
    {
        try { return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (DecoderFallbackException)
        {
            CloudSaveController.DebugLog("Error reading game: the slot is not UTF-8 text", true);
            return "";
        }
    }

    /// <summary>
    /// Only forgets the controller; its object is not destroyed here.
    /// </summary>
    internal static void ResetStatics() => _instance = null;
}
