namespace Orvane.Services;

/// <summary>How a saved-games request ended.</summary>
public enum SavedGameRequestStatus
{
    Success,
    TimeoutError,
    InternalError,
    AuthenticationError,
    BadInputError,
}

/// <summary>One slot of the saved-games service, as listed or opened.</summary>
public sealed record SavedGameMetadata(string name, DateTime lastModifiedUtc, bool isOpen);

/// <summary>
/// The platform's saved-games cloud. Every request answers exactly once, later, on the main thread; a request
/// never throws. A service may also never answer (a sign-in lost on the network): callers give up on their own.
/// </summary>
public interface ISavedGamesService
{
    /// <summary>Whether the service can be reached now (the network, or the folder, is there). Cheap; main thread.</summary>
    bool reachable { get; }

    /// <summary>Signs the player in: the answer is whether that worked, with the platform's message.</summary>
    void Authenticate(Action<bool, string> answer);

    /// <summary>Lists every slot of the signed-in player.</summary>
    void FetchAll(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> answer);

    /// <summary>Opens a slot by name, creating it when absent; conflicts between copies are resolved by the service.</summary>
    void Open(string name, Action<SavedGameRequestStatus, SavedGameMetadata?> answer);

    void Read(SavedGameMetadata slot, Action<SavedGameRequestStatus, byte[]> answer);

    void Commit(SavedGameMetadata slot, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> answer);

    void Delete(SavedGameMetadata slot, Action<SavedGameRequestStatus> answer);
}
