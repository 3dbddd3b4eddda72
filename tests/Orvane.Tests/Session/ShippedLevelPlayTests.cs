/*
 * Plays the shipped levels of the Main collection from start to finish with the automatic player,
 * once to a win and once to a loss. The level numbers are read from the content itself, so a new
 * level gets both tests without a change here. Both tests set up a profile and the current level,
 * start it, then let Play alternate between one action and one frame until the session ends.
 */
using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Scene.Templates;
using Orvane.Session;

namespace Orvane.Tests.Session;

public class ShippedLevelPlayTests : SessionFixture
{
    /// <summary>Every level of the Main collection, however many there are.</summary>
    public static TheoryData<int> MainLevelNumbers()
    {
        var data = new TheoryData<int>();
        var loaded = LevelLibrary.LoadCollections(ContentPaths.Levels, ChipCatalogue.KnownChipNames, ChipCatalogue.KnownBlockNames, null);
        // Level numbers start at 1, while the collection is indexed from 0; MainLevel takes the 1
        // off again.
        for (int i = 1; i <= loaded.Get(UserProfile.LevelCollectionName.Main).Count; i++) data.Add(i);
        return data;
    }

    static LevelProfile MainLevel(int number)
    {
        var loaded = LevelLibrary.LoadCollections(ContentPaths.Levels, ChipCatalogue.KnownChipNames, ChipCatalogue.KnownBlockNames, null);
        return loaded.Get(UserProfile.LevelCollectionName.Main)[number - 1];
    }

    /// <summary>Plays until the win routine or the lose popup; false when the frame budget runs out first.</summary>
    bool Play(bool toWin, int maxMinutes)
    {
        // 3600 frames are one minute at 60 a second, so 40 minutes allow 144000 frames before the
        // level counts as stuck.
        for (int frame = 0; frame < maxMinutes * 3600; frame++)
        {
            if (!Orvane.Tools.AutoPlayer.Act(Session, toWin))
            {
                // let the win routine show its page and pay
                host.Run(90);
                return true;
            }
            host.Step();
        }
        return false;
    }

    [Theory]
    [MemberData(nameof(MainLevelNumbers))]
    public void EveryMainLevelCanBePlayedToAWin(int number)
    {
        var profile = MakeProfile();
        // StartLevel takes no argument and builds whatever LevelProfile.main holds, so the level
        // must be set first.
        LevelProfile.main = MainLevel(number);
        FieldBuilder.StartLevel();
        host.Step();
        Assert.True(Play(toWin: true, maxMinutes: 40), $"level {number} still running: score {Session.score}, moves {Session.movesCount}");
        Assert.True(Session.reachedTheTarget);
        Assert.False(Session.isPlaying);
        Assert.True(profile.GetStar(number) >= 1);
        Assert.Empty(errors);
    }

    [Theory]
    [MemberData(nameof(MainLevelNumbers))]
    public void EveryMainLevelCanBePlayedToALoss(int number)
    {
        var profile = MakeProfile();
        LevelProfile.main = MainLevel(number);
        FieldBuilder.StartLevel();
        host.Step();
        // Cutting the limit to 1 brings the loss after a single move or second, which is why five
        // minutes are enough here.
        if (LevelProfile.main.limitation == Limitation.Time) Session.timeLeft = 1;
        else Session.movesCount = 1;
        Assert.True(Play(toWin: false, maxMinutes: 5), $"level {number} still running");
        Assert.False(Session.reachedTheTarget);
        Assert.False(Session.isPlaying);
        // Exactly one offer of more moves was made, so the loss came at the first time the limit
        // ran out.
        Assert.Equal(1, Session.loseCounter);
        Assert.Equal(0, profile.GetStar(number));
        Assert.Empty(errors);
    }
}
