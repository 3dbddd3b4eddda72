/*
 * Exercises cloud saving end to end: the save controller, the XML snapshot of the player's storage
 * and the restore at start-up, all against an in-memory saved-games service. The constructor puts
 * that service into the static PlatformServices before a test asks for the controller, and Dispose
 * clears the statics again so nothing carries over. Answers arrive only as frames are stepped, so
 * tests ask for something, run the host until a state is reached, then look at the slots, the
 * request counts and the log.
 */
using System.Text;
using Orvane.Profile;
using Orvane.Services;
using Orvane.Tests.Profile;

namespace Orvane.Tests.Services;

public class CloudSaveTests : ProfileFixture
{
    readonly FakeSavedGames cloud = new();

    public CloudSaveTests()
    {
        PlatformServices.savedGames = cloud;
    }

    public override void Dispose()
    {
        PlatformServices.ResetStatics();
        base.Dispose();
    }

    /// <summary>
    /// Signs in through the shared controller and steps frames until the answer has come back. The
    /// fake must be answering, accepting and not holding its answers at this point, or the
    /// assertion here fails before the test proper begins.
    /// </summary>
    GPG_LoadSaveController SignedIn()
    {
        var controller = GPG_LoadSaveController.Instance;
        controller.SingIn();
        Assert.True(host.RunUntil(() => controller.Authenticated, 10));
        return controller;
    }

    /// <summary>
    /// Builds the bytes of a slot as UTF-8 XML. The level goes in twice, as the finishedLevels
    /// field and as the "Main:n" entry of the level string, so header and contents agree:
    /// Snapshot(7, 5) gives finishedLevels 7 and "Main:7".
    /// </summary>
    static byte[] Snapshot(int finishedLevels, int timeOfSave, string inventory = "Coin:1")
    {
        var data = new DataPlayerPerfs { finishedLevels = finishedLevels, timeOfSave = timeOfSave };
        data.listString[UserProfileUtils.KeyCurrentLevels] = "Main:" + finishedLevels;
        data.listString[UserProfileUtils.KeyInventory] = inventory;
        data.listInt[ProfileAssistant.FirstPassKey] = 1;
        data.listInt[UserProfile.NEW_LEVEL_STRUCTURE] = 1;
        return Encoding.UTF8.GetBytes(data.SerializeToXML());
    }

    /// <summary>
    /// Slot numbers before and after one save. With 3, 4, 5, 6 the save writes 7 and deletes 3 and
    /// 4; with no slots it starts at 0. The row 10, 9 shows that numbers are compared as integers:
    /// compared as text, 9 would be the highest and the next slot would be 10 instead of 11.
    /// </summary>
    public static TheoryData<int[], int[]> Rotations => new()
    {
        { new[] { 3, 4, 5, 6 }, new[] { 5, 6, 7 } },
        { Array.Empty<int>(), new[] { 0 } },
        { new[] { 0 }, new[] { 0, 1 } },
        { new[] { 10, 9 }, new[] { 9, 10, 11 } },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void ASaveWritesTheNextSlotAndKeepsOnlyTheTwoBefore(int[] before, int[] after)
    {
        foreach (var n in before) cloud.slots["OrvaneSaveSlot" + n] = Snapshot(1, 1);
        var controller = SignedIn();

        controller.Save(true);
        // Two older slots stay, so the deletions expected are the old count minus two, never below
        // zero: four slots give 2, a single slot gives 0. Both conditions are needed because Ok
        // alone doesn't show that the clean-up was requested.
        Assert.True(host.RunUntil(() => controller.saveStatus == GPG_LoadSaveController.SavingStatus.Ok && cloud.Count("Delete") == Math.Max(0, before.Length - 2), 120));
        // The fake counts a deletion when it is asked for but removes the slot only in its answer,
        // so a few more frames must pass before the slots are compared.
        host.Run(5);

        // The fake keeps its keys in ordinal order, where "OrvaneSaveSlot10" comes before
        // "OrvaneSaveSlot9", so the expected names are sorted the same way.
        Assert.Equal(after.Select(n => "OrvaneSaveSlot" + n).OrderBy(s => s, StringComparer.Ordinal), cloud.slots.Keys);
        // The last number of each row is the slot just written; it must hold exactly the bytes the
        // controller kept in saveStatePP.
        Assert.Equal(controller.saveStatePP, cloud.slots["OrvaneSaveSlot" + after[^1]]);
    }

    [Fact]
    public void ASecondSaveAskedForWhileTheFirstIsFetchingIsDropped()
    {
        var controller = SignedIn();
        // Held back only after sign-in, whose own answer would otherwise be stuck as well. From
        // here the first save stays waiting on its fetch while the second is asked for.
        cloud.holdAnswers = true;
        controller.Save(true);
        host.RunSeconds(0.3f);
        controller.Save(true);
        host.RunSeconds(0.5f);
        Assert.Equal(1, cloud.Count("FetchAll"));
        Assert.Equal(GPG_LoadSaveController.SavingStatus.InProcessing, controller.saveStatus);

        cloud.Release();
        Assert.True(host.RunUntil(() => controller.saveStatus == GPG_LoadSaveController.SavingStatus.Ok, 60));
        // Extra frames after Ok, so that a second save merely postponed rather than dropped would
        // show up as another commit or another slot.
        host.Run(10);
        Assert.Equal(1, cloud.Count("Commit"));
        Assert.Equal(["OrvaneSaveSlot0"], cloud.slots.Keys);
    }

    /// <summary>
    /// Without sign-in the save ends in Error and never reaches the service, as the zero fetches
    /// show. SignedIn then returns the same controller, so the second half proves that a stored
    /// Error doesn't block a later save.
    /// </summary>
    [Fact]
    public void ASaveWithoutSignInFailsAndTheNextOneTriesAgain()
    {
        var controller = GPG_LoadSaveController.Instance;
        controller.Save(true);
        host.RunSeconds(0.6f);
        Assert.Equal(GPG_LoadSaveController.SavingStatus.Error, controller.saveStatus);
        Assert.Equal(0, cloud.Count("FetchAll"));

        SignedIn().Save(true);
        Assert.True(host.RunUntil(() => controller.saveStatus == GPG_LoadSaveController.SavingStatus.Ok, 120));
    }

    [Fact]
    public void TheSnapshotIsTheWholeStorageInTheDocumentShapeOfTheProfile()
    {
        PlayerPrefsExtend.SetFloat("Volume", 0.5f);
        PlayerPrefsExtend.SetString(UserProfileUtils.KeyCurrentLevels, "Main:12;Reward_1:3");
        PlayerPrefsExtend.SetInt("FirstPass", 1);

        var data = DataPlayerPerfs.CreateCurrentState();
        // The level is taken from the Main entry of "Main:12;Reward_1:3"; the Reward_1 entry
        // doesn't count towards it.
        Assert.Equal(12, data.finishedLevels);
        Assert.Equal(GameManager.CurrentDate, data.timeOfSave);
        Assert.Equal(data.timeOfSave, storage.GetInt(DataPlayerPerfs.TimeLastSaveOnCloudKey));

        // The exact text matters because slots already written have to stay readable: element
        // names, the order of the three lists and the pairing of keys and values by position are
        // all pinned. Line endings are made equal on both sides before comparing, so the platform
        // and the checkout don't influence the result.
        var expected = $"""
            <?xml version="1.0" encoding="utf-16"?>
            <Data_PlayerPerfs xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
              <finishedLevels>12</finishedLevels>
              <timeOfSave>{data.timeOfSave}</timeOfSave>
              <listFloat>
                <keys>
                  <string>Volume</string>
                </keys>
                <values>
                  <float>0.5</float>
                </values>
              </listFloat>
              <listString>
                <keys>
                  <string>Profile_current_levels</string>
                </keys>
                <values>
                  <string>Main:12;Reward_1:3</string>
                </values>
              </listString>
              <listInt>
                <keys>
                  <string>FirstPass</string>
                  <string>TimeLastSaveOnCloud</string>
                </keys>
                <values>
                  <int>1</int>
                  <int>{data.timeOfSave}</int>
                </values>
              </listInt>
            </Data_PlayerPerfs>
            """;
        // the time of the snapshot is stored before the registries are copied, so it travels with them
        Assert.Equal(expected.ReplaceLineEndings("\r\n"), data.SerializeToXML().ReplaceLineEndings("\r\n"));
        // The same text must read back into equal registries, which ties the writer to the reader
        // and not only to the literal above.
        var back = DataPlayerPerfs.CreateFromXML(data.SerializeToXML())!;
        Assert.Equal(data.listString, back.listString);
        Assert.Equal(data.listFloat, back.listFloat);
        Assert.Equal(data.listInt, back.listInt);
    }

    /// <summary>
    /// Each row breaks one rule of the document, and the first value only names the fault in the
    /// test's title. "More keys than values", for instance, lists A and B but a single value, so B
    /// has nothing to pair with; "a key under two types" has A as both a string and an integer.
    /// </summary>
    public static TheoryData<string, string> BrokenSnapshots => new()
    {
        { "a DTD", """<?xml version="1.0"?><!DOCTYPE x [<!ENTITY e "boom">]><Data_PlayerPerfs><finishedLevels>&e;</finishedLevels></Data_PlayerPerfs>""" },
        { "a text where an integer belongs", "<Data_PlayerPerfs><finishedLevels>3</finishedLevels><listInt><keys><string>A</string></keys><values><int>many</int></values></listInt></Data_PlayerPerfs>" },
        { "a value of another type", "<Data_PlayerPerfs><listInt><keys><string>A</string></keys><values><string>1</string></values></listInt></Data_PlayerPerfs>" },
        { "more keys than values", "<Data_PlayerPerfs><listString><keys><string>A</string><string>B</string></keys><values><string>1</string></values></listString></Data_PlayerPerfs>" },
        { "a key under two types", "<Data_PlayerPerfs><listString><keys><string>A</string></keys><values><string>1</string></values></listString><listInt><keys><string>A</string></keys><values><int>1</int></values></listInt></Data_PlayerPerfs>" },
        { "the key registry among the values", "<Data_PlayerPerfs><listString><keys><string>_listOfKeyInt</string></keys><values><string>x</string></values></listString></Data_PlayerPerfs>" },
        { "another document", "<Profile><name>x</name></Profile>" },
        { "no XML at all", "Coin:300" },
    };

    [Theory]
    [MemberData(nameof(BrokenSnapshots))]
    public void ASnapshotThatFailsTheCheckRestoresNothing(string fault, string xml)
    {
        // The label is there for the test report; discarding it marks the parameter as
        // deliberately unused.
        _ = fault;
        storage.SetString(UserProfileUtils.KeyInventory, "Coin:42");
        // A rejected text gives null and a log entry, not an exception, and the 42 coins stored
        // beforehand must still be there afterwards.
        Assert.Null(DataPlayerPerfs.CreateFromXML(xml));
        Assert.Contains(logs, l => l.message.StartsWith("### CreateFromXML() [ "));
        Assert.Equal("Coin:42", storage.GetString(UserProfileUtils.KeyInventory));
    }

    [Fact]
    public void ARewriteOfAnUnsoundSnapshotLeavesTheStorageAlone()
    {
        storage.SetString(UserProfileUtils.KeyInventory, "Coin:42");
        // Key A sits in both the integer and the string registry, so the snapshot contradicts
        // itself. The rewrite has to notice this before it clears anything: it returns false and
        // the old inventory survives.
        var bad = new DataPlayerPerfs();
        bad.listInt["A"] = 1;
        bad.listString["A"] = "1";

        Assert.False(bad.RewritePlayerPerfs());
        Assert.Equal("Coin:42", storage.GetString(UserProfileUtils.KeyInventory));
        Assert.Contains(logs, l => l.message.StartsWith("### RewritePlayerPerfs() [ "));
    }

    [Fact]
    public void ARewriteReplacesEveryKeyWithItsType()
    {
        // The stale key is written to the raw storage and through PlayerPrefsExtend, so that both
        // the value and its entry in the key registry exist before the rewrite.
        storage.SetString("Stale", "x");
        PlayerPrefsExtend.SetString("Stale", "x");
        var data = new DataPlayerPerfs();
        data.listFloat["F"] = 1.5f;
        data.listString["S"] = "text";
        data.listInt["I"] = 7;

        Assert.True(data.RewritePlayerPerfs());
        Assert.False(storage.HasKey("Stale"));
        Assert.Equal(1.5f, storage.GetFloat("F"));
        Assert.Equal("text", storage.GetString("S"));
        Assert.Equal(7, storage.GetInt("I"));
        // The registry of integer keys is rebuilt together with the values; later snapshots would
        // miss or misreport keys if it still described the old storage.
        Assert.Equal(["I"], PlayerPrefsExtend.ListOfKeyInt);
    }

    // local level and time of the last cloud copy, the snapshot's level and time, and whether it is restored
    [Theory]
    [InlineData(12, 100, 15, 50, true)]
    [InlineData(12, 100, 12, 200, true)]
    [InlineData(12, 200, 12, 100, false)]
    [InlineData(12, 100, 12, 100, false)]
    [InlineData(15, 100, 12, 900, false)]
    public void StartUpRestoresAMoreAdvancedOrNewerGame(int localLevel, int localTime, int cloudLevel, int cloudTime, bool restored)
    {
        // The higher level wins, and the time decides only between equal levels. Cloud 15 at time
        // 50 beats local 12 at 100; at level 12 each, time 200 beats 100 but an equal 100 keeps
        // the local game; cloud 12 at 900 still loses to local 15.
        storage.SetString(UserProfileUtils.KeyCurrentLevels, "Main:" + localLevel);
        storage.SetInt(UserProfile.NEW_LEVEL_STRUCTURE, 1);
        storage.SetInt(DataPlayerPerfs.TimeLastSaveOnCloudKey, localTime);
        storage.SetInt(ProfileAssistant.FirstPassKey, 1);
        cloud.slots["OrvaneSaveSlot4"] = Snapshot(cloudLevel, cloudTime, "Coin:999");
        // An older slot with a lower game lies beside the newer one: only slot 4 can lead to a
        // restore, so picking slot 3 would fail the rows that expect one.
        cloud.slots["OrvaneSaveSlot3"] = Snapshot(1, 1, "Coin:1");
        var assistant = MakeAssistant();
        var restore = new GameObject("InitLoad").AddComponent<InitLoad>();

        Assert.True(host.RunUntil(() => restore.isFinished, 60));

        Assert.Equal(restored ? cloudLevel : localLevel, assistant.local_profile!.GetCurrentLevel(UserProfile.LevelCollectionName.Main));
        // Coin:999 occurs only in the newer snapshot, so it tells a restored profile from a local
        // one even where both levels are 12.
        Assert.Equal(restored, assistant.local_profile["Coin"] == 999);
        Assert.Equal(restored, logs.Any(l => l.message == $"Данные перезаписаны; level = {cloudLevel}, time = {cloudTime}"));
    }

    [Fact]
    public void NothingIsRestoredOnceThePlayerHasLeftTheTitle()
    {
        storage.SetInt(ProfileAssistant.FirstPassKey, 1);
        cloud.slots["OrvaneSaveSlot0"] = Snapshot(20, 5, "Coin:999");
        // Set before the restore object exists, so even its sign-in answer is held. The player can
        // then leave the title while the restore is still under way.
        cloud.holdAnswers = true;
        var assistant = MakeAssistant();
        var restore = new GameObject("InitLoad").AddComponent<InitLoad>();
        host.Run(2);
        restore.OnShowPage("LevelList");
        // The cloud game at level 20 arrives only now, after another page was shown. The restore
        // must still finish, but without replacing the game in play.
        cloud.Release();

        Assert.True(host.RunUntil(() => restore.isFinished, 60));
        Assert.NotEqual(999, assistant.local_profile!["Coin"]);
    }

    [Fact]
    public void ASignInThatNeverAnswersIsAbandonedTwiceAndNothingIsLoaded()
    {
        cloud.signInAnswers = false;
        var restore = new GameObject("InitLoad").AddComponent<InitLoad>();

        // One second past the first time limit the first attempt has been given up and the second
        // is running, hence two requests and no finish yet. Another full limit later the second is
        // given up too, with no third request and no fetch.
        host.RunSeconds(InitLoad.SECONDS_OF_WAITING_SING_IN + 1);
        Assert.False(restore.isFinished);
        Assert.Equal(2, cloud.Count("Authenticate"));

        host.RunSeconds(InitLoad.SECONDS_OF_WAITING_SING_IN);
        Assert.True(restore.isFinished);
        Assert.Equal(2, cloud.Count("Authenticate"));
        Assert.Equal(0, cloud.Count("FetchAll"));
    }

    /// <summary>
    /// A refusal is an answer, so neither attempt runs into its time limit, yet the second attempt
    /// is still made.
    /// </summary>
    [Fact]
    public void ASignInRefusedEndsTheWaitAtOnce()
    {
        cloud.signInSucceeds = false;
        var restore = new GameObject("InitLoad").AddComponent<InitLoad>();
        Assert.True(host.RunUntil(() => restore.isFinished, 10));
        Assert.Equal(2, cloud.Count("Authenticate"));
    }

    [Fact]
    public void TheFirstStartWaitsForTheRestoreAndIsSkippedForARestoredGame()
    {
        int starts = 0;
        ProfileAssistant.startFirstLevel = () => starts++;
        cloud.slots["OrvaneSaveSlot0"] = Snapshot(7, 5, "Coin:999");
        var assistant = MakeAssistant("Coin:100");
        var restore = new GameObject("InitLoad").AddComponent<InitLoad>();

        Assert.True(host.RunUntil(() => restore.isFinished, 60));
        // A first start that was only delayed would come in these frames, so the zero below means
        // it was skipped. The restored snapshot carries FirstPassKey as 1.
        host.Run(5);

        Assert.Equal(0, starts);
        Assert.Equal(999, assistant.local_profile!["Coin"]);
        Assert.Equal(7, assistant.local_profile.GetCurrentLevel(UserProfile.LevelCollectionName.Main));
    }
}
