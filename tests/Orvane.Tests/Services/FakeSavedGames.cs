/*
 * Stands in for the cloud in tests by keeping slots in a dictionary and passing every reply
 * through one method, which posts it to the main thread or queues it while answers are held. A
 * request is recorded when it is made, but commits and deletions change the slots only when their
 * answer runs, so a count can be ahead of the slots.
 */
using Orvane.Services;

namespace Orvane.Tests.Services;

/// <summary>
/// Saved games in memory that answer on the main thread one frame later, like the real service. It can hold
/// back its answers (a slow network) or never answer a sign-in, and counts what it was asked.
/// </summary>
public sealed class FakeSavedGames : ISavedGamesService
{
    public readonly SortedDictionary<string, byte[]> slots = new(StringComparer.Ordinal);
    public readonly List<string> requests = new();
    readonly List<Action> _held = new();

    public bool signInAnswers = true;
    public bool signInSucceeds = true;
    public bool holdAnswers;

    public bool reachable => true;

    public int Count(string request) => requests.Count(r => r == request);

    /// <summary>Lets every held answer through.</summary>
    public void Release()
    {
        // The flag is cleared first, so requests made by the released callbacks aren't held again.
        // Held answers go out in the order they were asked for.
        holdAnswers = false;
        foreach (var a in _held) MainThread.Post(a);
        _held.Clear();
    }

    void Answer(Action a)
    {
        if (holdAnswers) _held.Add(a);
        else MainThread.Post(a);
    }

    public void Authenticate(Action<bool, string> answer)
    {
        requests.Add("Authenticate");
        // With signInAnswers false the request is counted and its callback dropped, so Release
        // can't bring it back. signInSucceeds is read when the answer runs, not when it is asked
        // for.
        if (signInAnswers) Answer(() => answer(signInSucceeds, "fake"));
    }

    public void FetchAll(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> answer)
    {
        requests.Add("FetchAll");
        // Listed at the time of the request: a commit made while the answer is held doesn't appear
        // in it.
        var list = slots.Keys.Select(k => new SavedGameMetadata(k, DateTime.UnixEpoch, false)).ToList();
        Answer(() => answer(SavedGameRequestStatus.Success, list));
    }

    public void Open(string name, Action<SavedGameRequestStatus, SavedGameMetadata?> answer)
    {
        requests.Add("Open");
        // Opening succeeds for any name and adds no slot; only a commit does.
        Answer(() => answer(SavedGameRequestStatus.Success, new SavedGameMetadata(name, DateTime.UnixEpoch, true)));
    }

    public void Read(SavedGameMetadata slot, Action<SavedGameRequestStatus, byte[]> answer)
    {
        requests.Add("Read");
        // A missing slot reads as an empty array with Success.
        var bytes = slots.TryGetValue(slot.name, out var b) ? b : Array.Empty<byte>();
        Answer(() => answer(SavedGameRequestStatus.Success, bytes));
    }

    public void Commit(SavedGameMetadata slot, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> answer)
    {
        requests.Add("Commit");
        Answer(() =>
        {
            slots[slot.name] = data;
            answer(SavedGameRequestStatus.Success, slot);
        });
    }

    public void Delete(SavedGameMetadata slot, Action<SavedGameRequestStatus> answer)
    {
        requests.Add("Delete");
        Answer(() =>
        {
            slots.Remove(slot.name);
            answer(SavedGameRequestStatus.Success);
        });
    }
}
