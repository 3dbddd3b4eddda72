/*
 * Checks the settings wrapper that keeps, beside the stored values, a list of known keys for each
 * value type. Setting a key or reading one that exists puts it on the list of its type, and Save
 * writes the lists into storage under keys of their own. The lists are held in static state, so
 * some tests call ResetStatics to force a fresh load from the same storage. The fixture's storage
 * is read directly to see what was really written.
 */
using Orvane.Profile;

namespace Orvane.Tests.Profile;

public class PlayerPrefsExtendTests : ProfileFixture
{
    [Theory]
    [InlineData("int", 0)]
    [InlineData("int with default", 1)]
    [InlineData("float", 0f)]
    [InlineData("float with default", 0.5f)]
    [InlineData("text", "")]
    [InlineData("text with default", "x")]
    public void ReadingAnAbsentKeyGivesTheDefaultAndRegistersNothing(string kind, object expected)
    {
        // The last arm serves "text with default", and would also take any misspelt kind.
        object value = kind switch
        {
            "int" => PlayerPrefsExtend.GetInt("Mute"),
            "int with default" => PlayerPrefsExtend.GetInt("Mute", 1),
            "float" => PlayerPrefsExtend.GetFloat("Mute"),
            "float with default" => PlayerPrefsExtend.GetFloat("Mute", 0.5f),
            "text" => PlayerPrefsExtend.GetString("Mute"),
            _ => PlayerPrefsExtend.GetString("Mute", "x"),
        };
        Assert.Equal(expected, value);
        Assert.Empty(PlayerPrefsExtend.ListOfKeyInt);
        Assert.Empty(PlayerPrefsExtend.ListOfKeyFloat);
        Assert.Empty(PlayerPrefsExtend.ListOfKeyString);
        // Asking for a default must not store it either, or the key would count as present from
        // then on.
        Assert.False(storage.HasKey("Mute"));
    }

    [Fact]
    public void SettingRegistersTheKeyOnceUnderItsType()
    {
        PlayerPrefsExtend.SetInt("Mute", 1);
        PlayerPrefsExtend.SetInt("Mute", 0);
        PlayerPrefsExtend.SetFloat("SFX Volume", 0.3f);
        PlayerPrefsExtend.SetString("Language", "English");

        Assert.Equal(["Mute"], PlayerPrefsExtend.ListOfKeyInt);
        Assert.Equal(["SFX Volume"], PlayerPrefsExtend.ListOfKeyFloat);
        Assert.Equal(["Language"], PlayerPrefsExtend.ListOfKeyString);
        // The second value wins. The default of -1 would show up if nothing had been stored.
        Assert.Equal(0, storage.GetInt("Mute", -1));
    }

    [Fact]
    public void ReadingAStoredKeyRegistersIt()
    {
        // Written past the wrapper, so only the read that follows can have registered the key.
        storage.SetInt("RateAppKey", 1);
        Assert.Equal(1, PlayerPrefsExtend.GetInt("RateAppKey"));
        Assert.Equal(["RateAppKey"], PlayerPrefsExtend.ListOfKeyInt);
    }

    [Fact]
    public void DeletingAKeyRemovesItFromEveryRegistry()
    {
        // The same key is set as two types and so stands on two lists, and one delete has to clear
        // both.
        PlayerPrefsExtend.SetInt("Rated", 1);
        PlayerPrefsExtend.SetString("Rated", "yes");
        PlayerPrefsExtend.DeleteKey("Rated");

        Assert.Empty(PlayerPrefsExtend.ListOfKeyInt);
        Assert.Empty(PlayerPrefsExtend.ListOfKeyString);
        Assert.False(storage.HasKey("Rated"));
    }

    [Fact]
    public void DeleteAllEmptiesStorageAndRegistriesAndFlushes()
    {
        PlayerPrefsExtend.SetInt("FirstPass", 1);
        PlayerPrefsExtend.Save();
        // Taken after the first save, so the difference below counts only the flush made by
        // DeleteAll.
        int saves = storage.saveCount;

        PlayerPrefsExtend.DeleteAll();

        Assert.Equal(0, storage.count);
        Assert.Empty(PlayerPrefsExtend.ListOfKeyInt);
        Assert.Equal(saves + 1, storage.saveCount);
    }

    [Fact]
    public void RegistriesAreWrittenBeforeTheFlushThatMakesThemDurable()
    {
        PlayerPrefsExtend.SetInt("FirstPass", 1);
        int saves = storage.saveCount;
        PlayerPrefsExtend.Save();
        // A single flush has to cover both values and lists. A list written after it would stay
        // out of durable storage until a later save.
        Assert.Equal(saves + 1, storage.saveCount);
        Assert.Contains("<string>FirstPass</string>", storage.GetString(PlayerPrefsExtend.KeyListInt));
    }

    [Fact]
    public void RegistriesLoadFromStorageKeepingOnlyKeysStillStored()
    {
        PlayerPrefsExtend.SetInt("FirstPass", 1);
        PlayerPrefsExtend.SetInt("Mute", 1);
        PlayerPrefsExtend.SetString("Language", "English");
        PlayerPrefsExtend.Save();
        // Deleted behind the wrapper's back, so the saved list still names Mute although its value
        // is gone.
        storage.DeleteKey("Mute");

        PlayerPrefsExtend.ResetStatics();
        // The lists are empty after the reset, and this first use loads them. FirstPass comes from
        // storage, Mute is dropped because it has no value, and Rated is added.
        PlayerPrefsExtend.SetInt("Rated", 1);

        Assert.True(PlayerPrefsExtend.isInitialization);
        Assert.Equal(["FirstPass", "Rated"], PlayerPrefsExtend.ListOfKeyInt);
        Assert.Equal(["Language"], PlayerPrefsExtend.ListOfKeyString);
    }

    [Fact]
    public void RegistryKeysAreNeverListedAsValues()
    {
        PlayerPrefsExtend.SetInt("Mute", 1);
        PlayerPrefsExtend.Save();
        PlayerPrefsExtend.ResetStatics();
        // Reading a stored key normally registers it. The list's own key exists after the save
        // above and must be the exception, or the lists would start to contain themselves.
        PlayerPrefsExtend.GetString(PlayerPrefsExtend.KeyListInt);
        PlayerPrefsExtend.Save();

        Assert.Empty(PlayerPrefsExtend.ListOfKeyString);
    }

    [Fact]
    public void OtherOwnersKeysAreListedForTheCloudCopy()
    {
        var p = new UserProfile();
        // The profile is written by other code, yet its keys have to appear on the same lists. No
        // float key comes with it, so that list holds only the volume.
        UserProfileUtils.WriteProfileOnDevice(p);
        PlayerPrefsExtend.SetFloat("Music Volume", 0.8f);

        Assert.Contains(UserProfileUtils.KeyInventory, PlayerPrefsExtend.ListOfKeyString);
        Assert.Contains(UserProfileUtils.KeyAppLunch, PlayerPrefsExtend.ListOfKeyInt);
        Assert.Equal(["Music Volume"], PlayerPrefsExtend.ListOfKeyFloat);
    }
}
