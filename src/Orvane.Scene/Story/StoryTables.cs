/*
 * Builds the story's fixed data in code and connects it to the game manager and to the lookups the
 * story uses for pictures. Install is the entry point: it calls Letters and RewardGames, stores
 * their results on the given manager, and sets two static delegates that resolve pictures through
 * the art library. Those delegates are shared by the whole process, so a later Install replaces
 * them for every user.
 */
using Orvane.Profile;
using Orvane.Scene.Art;
using Orvane.Story;

namespace Orvane.Scene.Story;

/// <summary>The story's data: eighteen letters in turn from the three factions, and the three reward games.</summary>
public static class StoryTables
{
    // letter n: faction by turn (Greenville, FunnyTails, Scouts), offered every second level from level 2, the price rising slowly
    public static LettersHolder Letters()
    {
        var holder = new LettersHolder();
        // FactionOf's result indexes this array directly, so it must stay within 0 to 2 and the
        // order here decides which faction each result means.
        LettersCategories[] factions = [LettersCategories.Greenville, LettersCategories.FunnyTails, LettersCategories.Scouts];
        // Letter 1 is free at level 1. After that the level is 2n - 1 and integer division raises
        // the price by one star every three letters: letter 2 has level 3 and costs 2, letter 4
        // has level 7 and costs 3, letter 18 has level 35 and costs 7.
        for (int n = 1; n <= SpriteNames.StoryLetters; n++)
            holder.LettersArray.Add(new LetterContainer
            {
                StarsCost = n == 1 ? 0 : 2 + (n - 1) / 3,
                ExecuteLevel = n == 1 ? 1 : 2 * n - 1,
                Categoie = factions[StoryPainter.FactionOf(n)],
            });
        return holder;
    }

    public static RewardGamesHolder RewardGames()
    {
        var holder = new RewardGamesHolder();
        (UserProfile.InventoryContent item, int amount)[][] prizes =
        [
            [(UserProfile.InventoryContent.Coin, 300), (UserProfile.InventoryContent.bombs, 2), (UserProfile.InventoryContent.spoon, 1)],
            [(UserProfile.InventoryContent.Coin, 500), (UserProfile.InventoryContent.colorbomb, 2), (UserProfile.InventoryContent.hand, 2)],
            [(UserProfile.InventoryContent.Coin, 800), (UserProfile.InventoryContent.rainbow, 2), (UserProfile.InventoryContent.shaker, 2)],
        ];
        for (int g = 0; g < prizes.Length; g++)
        {
            // Collection values start at 1, so row 0 of the prizes goes to value 1 and row 2 to
            // value 3; reordering the rows moves prizes between collections.
            var game = new RewardGameSettings { RewardCollectionName = (UserProfile.LevelCollectionName)(g + 1), LevelsCount = 10 };
            foreach (var (item, amount) in prizes[g]) game.Rewards.Add(new RewardGameSettings.Reward { InventoryItem = item, amount = amount });
            holder.RewardGames.Add(game);
        }
        return holder;
    }

    /// <summary>Inventory images the prize page shows.</summary>
    public static Sprite? InventoryImage(UserProfile.InventoryContent item) => item switch
    {
        UserProfile.InventoryContent.Coin => ArtLibrary.Get(SpriteNames.Coin),
        UserProfile.InventoryContent.Life => ArtLibrary.Get(SpriteNames.Heart),
        UserProfile.InventoryContent.Star => ArtLibrary.Get(SpriteNames.StarFilled),
        UserProfile.InventoryContent.spoon => ArtLibrary.Get(SpriteNames.BoosterSpoon),
        UserProfile.InventoryContent.hand => ArtLibrary.Get(SpriteNames.BoosterHand),
        UserProfile.InventoryContent.shaker => ArtLibrary.Get(SpriteNames.BoosterShaker),
        UserProfile.InventoryContent.finger => ArtLibrary.Get(SpriteNames.BoosterFinger),
        UserProfile.InventoryContent.bombs => ArtLibrary.Get(SpriteNames.SimpleBomb(0)),
        UserProfile.InventoryContent.crossbomb => ArtLibrary.Get(SpriteNames.CrossBomb(0)),
        UserProfile.InventoryContent.colorbomb => ArtLibrary.Get(SpriteNames.ColorBomb),
        UserProfile.InventoryContent.rainbow => ArtLibrary.Get(SpriteNames.RainbowHeart),
        _ => null,
    };

    /// <summary>Puts the tables on the manager and the pictures where the story's panels look them up.</summary>
    public static void Install(GameManager gm)
    {
        gm.LettersContainer = Letters();
        gm.RewardGamesContainer = RewardGames();
        // A name the library lacks becomes null here, so whoever calls the delegate has to accept
        // a missing picture.
        LettersHolder.resources = name => ArtLibrary.TryGet(name, out var sprite) ? sprite : null;
        RewardGameSettings.inventoryImage = InventoryImage;
    }
}
