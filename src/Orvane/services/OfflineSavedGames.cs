/*
 * Refuses every request, yet still answers each one exactly once through MainThread.Post, so
 * callers follow the same callback path as with a working cloud. It holds no state, and a failed
 * sign-in changes nothing for later calls.
 */
namespace Orvane.Services;

/// <summary>No cloud at all: sign-in is refused and so is everything else. Replays and tests without a cloud use it.</summary>
public sealed class OfflineSavedGames : ISavedGamesService
{
    public bool reachable => false;

    public void Authenticate(Action<bool, string> answer) => MainThread.Post(() => answer(false, "no cloud is configured"));

    /// <summary>
    /// The list is empty rather than null, so a caller may enumerate it without checking the
    /// status.
    /// </summary>
    public void FetchAll(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> answer) =>
        MainThread.Post(() => answer(SavedGameRequestStatus.AuthenticationError, Array.Empty<SavedGameMetadata>()));

    public void Open(string name, Action<SavedGameRequestStatus, SavedGameMetadata?> answer) =>
        MainThread.Post(() => answer(SavedGameRequestStatus.AuthenticationError, null));

    public void Read(SavedGameMetadata slot, Action<SavedGameRequestStatus, byte[]> answer) =>
        MainThread.Post(() => answer(SavedGameRequestStatus.AuthenticationError, Array.Empty<byte>()));

    /// <summary>
    /// The data is ignored, and the null slot tells the caller that nothing was saved.
    /// </summary>
    public void Commit(SavedGameMetadata slot, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> answer) =>
        MainThread.Post(() => answer(SavedGameRequestStatus.AuthenticationError, null));

    public void Delete(SavedGameMetadata slot, Action<SavedGameRequestStatus> answer) =>
        MainThread.Post(() => answer(SavedGameRequestStatus.AuthenticationError));
}
