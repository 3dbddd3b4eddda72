/*
 * Runs the folder-backed saved games on a real temporary directory, from single requests up to a
 * whole save on one device and restore on another. File work happens on other threads while
 * answers come in through stepped frames, so tests store the answer in a local and call Wait until
 * it is set. Each service created is remembered, so that Dispose can let its requests finish
 * before the statics are reset and the directory is deleted.
 */
using Orvane.Profile;
using Orvane.Services;
using Orvane.Tests.Profile;

namespace Orvane.Tests.Services;

public class FolderSavedGamesTests : ProfileFixture
{
    /// <summary>
    /// Only the parent directory exists at first. The inner "cloud" folder is left for the service
    /// to create, which lets a test check that it isn't made before sign-in.
    /// </summary>
    readonly string cloudFolder = Path.Combine(Directory.CreateTempSubdirectory("orvane-cloud-").FullName, "cloud");

    readonly List<FolderSavedGames> services = new();

    FolderSavedGames Service()
    {
        var service = new FolderSavedGames(cloudFolder);
        services.Add(service);
        return service;
    }

    FolderSavedGames SignedInService()
    {
        var service = Service();
        // Three states are needed: null means no answer yet, so a refusal ends the wait and fails
        // the second assertion instead of looking like a timeout.
        bool? signedIn = null;
        service.Authenticate((ok, _) => signedIn = ok);
        Assert.True(Wait(() => signedIn != null));
        Assert.True(signedIn);
        return service;
    }

    public override void Dispose()
    {
        // every answer is in before the next test's world starts: a late one would run there
        Wait(() => services.All(s => s.pendingRequests == 0));
        host.Step();
        PlatformServices.ResetStatics();
        Directory.Delete(Path.GetDirectoryName(cloudFolder)!, true);
        base.Dispose();
    }

    // the files are written on other threads: frames are stepped until the answer is in, for a few real seconds
    bool Wait(Func<bool> condition)
    {
        // The limit is real time, not game time, since the file threads don't follow the stepped
        // clock. The condition is checked first, so one that already holds costs no frame.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > until) return false;
            host.Step();
            // Gives the file threads time to work between frames.
            Thread.Sleep(1);
        }
        return true;
    }

    [Fact]
    public void ProgressSavedFromOneDeviceIsRestoredIntoAFreshOneThroughTheSharedFolder()
    {
        PlatformServices.savedGames = Service();
        var first = MakeAssistant(skipMenu: false);
        var restore = new GameObject("InitLoad").AddComponent<InitLoad>();
        // Both are awaited because the save below needs a signed-in controller; without one it
        // would end in Error.
        Assert.True(Wait(() => restore.isFinished && GPG_LoadSaveController.Instance.Authenticated));
        first.local_profile!.CurrentLevel = 9;
        first.local_profile["Coin"] = 777;
        CloudSaveController.SaveGame(true);
        Assert.True(Wait(() => GPG_LoadSaveController.Instance.saveStatus == GPG_LoadSaveController.SavingStatus.Ok));
        // The folder was empty, so the first save takes number 0, and the service adds the .sav
        // ending to the slot name.
        Assert.Equal(["OrvaneSaveSlot0.sav"], Directory.GetFiles(cloudFolder).Select(Path.GetFileName));

        // a second data folder: empty storage, a new start of the game, the same cloud
        World.Reset();
        // Each of these statics still belongs to the first device. Clearing them and giving
        // PlayerPrefs an empty storage leaves the folder as the only way level 9 and 777 coins can
        // reach the second profile.
        GPG_LoadSaveController.ResetStatics();
        ProfileAssistant.ResetStatics();
        PlayerPrefs.storage = new MemoryStorage();
        PlayerPrefsExtend.ResetStatics();
        PlatformServices.savedGames = Service();
        var second = MakeAssistant(skipMenu: false);
        restore = new GameObject("InitLoad").AddComponent<InitLoad>();
        Assert.True(Wait(() => restore.isFinished));
        host.Run(5);

        Assert.Equal(9, second.local_profile!.CurrentLevel);
        Assert.Equal(777, second.local_profile["Coin"]);
    }

    [Fact]
    public void ACommitReplacesTheSlotWholeAndLeavesNoTemporaryFile()
    {
        var service = SignedInService();
        SavedGameMetadata? slot = null;
        service.Open("OrvaneSaveSlot3", (_, s) => slot = s);
        Assert.True(Wait(() => slot != null));
        var statuses = new List<SavedGameRequestStatus>();
        service.Commit(slot!, [1, 2, 3], (status, _) => statuses.Add(status));
        // Started without waiting for the first commit, so the two writes may overlap.
        service.Commit(slot!, [4, 5], (status, _) => statuses.Add(status));
        Assert.True(Wait(() => statuses.Count == 2));
        Assert.All(statuses, s => Assert.Equal(SavedGameRequestStatus.Success, s));

        byte[]? read = null;
        service.Read(slot!, (_, bytes) => read = bytes);
        Assert.True(Wait(() => read != null));
        // Either commit may land last, so both results are allowed, but a mix such as 4, 5, 3 is
        // not.
        Assert.True(read is [1, 2, 3] or [4, 5]);
        Assert.Equal(["OrvaneSaveSlot3.sav"], Directory.GetFiles(cloudFolder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Names with path separators, a dot or no characters at all are turned down. The refusal comes
    /// through the callback as BadInputError, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("slot.sav")]
    [InlineData("")]
    public void ANameThatCouldLeaveTheFolderIsRefused(string name)
    {
        var service = SignedInService();
        SavedGameRequestStatus? status = null;
        service.Open(name, (s, _) => status = s);
        Assert.True(Wait(() => status != null));
        Assert.Equal(SavedGameRequestStatus.BadInputError, status);
    }

    [Fact]
    public void NothingIsDoneBeforeSignIn()
    {
        var service = Service();
        SavedGameRequestStatus? status = null;
        service.FetchAll((s, _) => status = s);
        Assert.True(Wait(() => status != null));
        Assert.Equal(SavedGameRequestStatus.AuthenticationError, status);
        Assert.False(Directory.Exists(cloudFolder));
    }

    /// <summary>
    /// A flag beats the setting, and the setting beats the default, a "cloud" folder beside the
    /// data folder. A trailing slash doesn't alter the default, and a relative setting is resolved
    /// inside the data folder: "shared" with /data/a gives /data/a/shared.
    /// </summary>
    [Theory]
    [InlineData("/data/a", null, null, "/data/cloud")]
    [InlineData("/data/a/", null, null, "/data/cloud")]
    [InlineData("/data/a", "/sync/orvane", null, "/sync/orvane")]
    [InlineData("/data/a", null, "/sync/set", "/sync/set")]
    [InlineData("/data/a", "/sync/flag", "/sync/set", "/sync/flag")]
    [InlineData("/data/a", null, "shared", "/data/a/shared")]
    public void TheCloudFolderIsTheFlagsThenTheSettingsThenBesideTheData(string data, string? flag, string? setting, string expected)
    {
        var settings = new ServiceSettings { cloudDir = setting };
        Assert.Equal(expected, ServiceSettings.CloudFolder(data, flag, settings));
    }
}
