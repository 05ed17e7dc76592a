/*
 * Starts a keeper over save folders in different states and checks what progress it comes up with
 * and what it leaves on disk. The files are laid out first, because CreateKeeper runs the whole
 * start-up: it reads both files, picks one, mends the other and keeps unreadable ones aside. The
 * coin differs from file to file, so it tells which one was taken. Start values are right only
 * when neither file can be read. DamagedFile makes the unreadable files, and older records come
 * from the platform's serializer.
 */
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class GameMasterStartUpTests : IDisposable
{
    private readonly SaveFolderContext context = new();

    public void Dispose() => context.Dispose();

    [Fact]
    public void First_start_writes_both_files_from_the_start_values()
    {
        context.CreateKeeper();

        Assert.Equal((1, 0, 0, 0), (GameMaster.mainLevel, GameMaster.coin, GameMaster.garbage, GameMaster.keys));
        // The tool levels begin at 1, unlike the coins, garbage and keys, which begin at 0.
        Assert.Equal((1, 1, 1, 1), (GameMaster.level_Labor, GameMaster.level_Mine, GameMaster.level_Water, GameMaster.level_Showel));
        Assert.Equal((true, true, true), (GameMaster.tutorialLevel, GameMaster.vibration, GameMaster.sfx));
        Assert.Equal([0], GameMaster.ownedCharacters);
        Assert.Equal([0], GameMaster.ownedVacuums);
        Assert.Empty(GameMaster.ownedInventory);
        foreach (string path in new[] { context.MainPath, context.BackupPath })
        {
            var saved = SaveFile.Read(path);
            Assert.Equal((1, 0, true, 1), (saved.mainLevel, saved.keys, saved.tutorialLevel, saved.characterLevel));
        }
        Assert.Empty(context.UnreadableFileLines);
    }

    [Fact]
    public void Missing_main_file_is_replaced_by_the_backup()
    {
        // The backup is a month old, but with no main file to compare it with, its age must not
        // matter.
        SaveFile.Write(context.BackupPath, SaveFolderContext.SavedRecord(coin: 500, daysAgo: 30));

        context.CreateKeeper();

        Assert.Equal(500, GameMaster.coin);
        Assert.Equal(500, SaveFile.Read(context.MainPath).coin);
    }

    /// <summary>
    /// The backup's age runs from 3 to 400 days to show that no age limit applies once the main
    /// file can't be read.
    /// </summary>
    [Theory]
    [InlineData("random bytes", 3)]
    [InlineData("truncated record", 3)]
    [InlineData("empty file", 3)]
    [InlineData("another class", 3)]
    [InlineData("random bytes", 11)]
    [InlineData("truncated record", 11)]
    [InlineData("empty file", 400)]
    public void Unreadable_main_file_is_kept_aside_and_gives_way_to_a_readable_backup_of_any_age(string damage, int backupDaysOld)
    {
        File.WriteAllBytes(context.MainPath, DamagedFile(damage));
        SaveFile.Write(context.BackupPath, SaveFolderContext.SavedRecord(coin: 700, daysAgo: backupDaysOld));

        context.CreateKeeper();

        Assert.Single(context.UnreadableFileLines);
        Assert.Equal(700, GameMaster.coin);
        Assert.Equal(700, SaveFile.Read(context.MainPath).coin);
        Assert.Equal(700, SaveFile.Read(context.BackupPath).coin);
        // The bad file, byte for byte, beside the new one, and the log says where it went.
        string aside = Assert.Single(UnreadableFiles.KeptFor(context.MainPath));
        // The expected bytes come from a second call, so DamagedFile must give the same bytes for
        // the same name each time.
        Assert.Equal(DamagedFile(damage), File.ReadAllBytes(aside));
        Assert.Contains(context.World.Log.Lines, line => line.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void Unreadable_main_file_without_a_backup_is_kept_aside_before_the_start_values_are_saved()
    {
        // The start values are written to this same path, so the bad file has to be moved away
        // first or the player's only copy would be lost.
        File.WriteAllBytes(context.MainPath, DamagedFile("truncated record"));

        context.CreateKeeper();

        Assert.Equal(0, GameMaster.coin);
        Assert.Equal(0, SaveFile.Read(context.MainPath).coin);
        string aside = Assert.Single(UnreadableFiles.KeptFor(context.MainPath));
        Assert.Equal(DamagedFile("truncated record"), File.ReadAllBytes(aside));
    }

    /// <summary>
    /// In the first case the backup is a day newer, so its 200 wins; in the second the ages are
    /// swapped and the main file's 100 stays.
    /// </summary>
    [Theory]
    [InlineData(2.0, 1.0, 200)]
    [InlineData(1.0, 2.0, 100)]
    public void The_newer_of_main_file_and_backup_wins(double mainDaysOld, double backupDaysOld, int expectedCoin)
    {
        SaveFile.Write(context.MainPath, SaveFolderContext.SavedRecord(coin: 100, daysAgo: mainDaysOld));
        SaveFile.Write(context.BackupPath, SaveFolderContext.SavedRecord(coin: 200, daysAgo: backupDaysOld));

        context.CreateKeeper();

        Assert.Equal(expectedCoin, GameMaster.coin);
        Assert.Equal(expectedCoin, SaveFile.Read(context.MainPath).coin);
        // The backup keeps up with whichever won.
        Assert.Equal(expectedCoin, SaveFile.Read(context.BackupPath).coin);
    }

    [Fact]
    public void Missing_backup_is_made_from_the_main_file_not_from_the_start_values()
    {
        // The start values have 0 coins, so 4321 in the backup can only have come from this file.
        SaveFile.Write(context.MainPath, SaveFolderContext.SavedRecord(coin: 4321, daysAgo: 1));

        context.CreateKeeper();

        Assert.Equal(4321, GameMaster.coin);
        Assert.Equal(4321, SaveFile.Read(context.BackupPath).coin);
        Assert.Equal(4321, SaveFile.Read(context.MainPath).coin);
    }

    [Fact]
    public void Unreadable_backup_counts_as_no_backup()
    {
        SaveFile.Write(context.MainPath, SaveFolderContext.SavedRecord(coin: 100, daysAgo: 1));
        // The main file is good here, so the bad backup must not change the progress, only be
        // logged and replaced.
        File.WriteAllBytes(context.BackupPath, [0, 1, 2, 3]);

        context.CreateKeeper();

        Assert.Equal(100, GameMaster.coin);
        Assert.NotEmpty(context.UnreadableFileLines);
        // Mended from the main file after the good start; the damaged one kept aside.
        Assert.Equal(100, SaveFile.Read(context.BackupPath).coin);
        Assert.Equal([0, 1, 2, 3], File.ReadAllBytes(Assert.Single(UnreadableFiles.KeptFor(context.BackupPath))));
    }

    [Fact]
    public void Owned_characters_and_vacuums_regain_model_zero()
    {
        var record = SaveFolderContext.SavedRecord(coin: 1, daysAgo: 1);
        // Neither list has model 0. It is added at the end and the order of the others is kept, so
        // [4, 2] becomes [4, 2, 0].
        record.ownedCharacters = [4, 2];
        record.ownedVacuums = [3];
        SaveFile.Write(context.MainPath, record);

        context.CreateKeeper();

        Assert.Equal([4, 2, 0], GameMaster.ownedCharacters);
        Assert.Equal([3, 0], GameMaster.ownedVacuums);
    }

    [Fact]
    public void Record_from_an_older_build_without_owned_inventory_loads_with_an_empty_one()
    {
        // The class name begins with that of the game's record, so the binder writes it to the
        // file as PlayerData. The result is a record of the right class that simply lacks the
        // ownedInventory field.
        var old = new PlayerDataWithoutOwnedInventory
        {
            mainLevel = 3,
            coin = 1500,
            keys = 2,
            level_Mine = 4,
            vibration = true,
            characterLevel = 8,
            ownedCharacters = [0, 2],
            ownedVacuums = [1],
            inventory = { [5] = 2 },
            buildings = { ["Mine_3"] = 40 },
            lastSaveDate = DateTime.Now.AddHours(-1),
        };
        // The library is named without a version here, which the reader must accept too.
        File.WriteAllBytes(context.MainPath, BinaryFormatterOracle.Serialize(old, "Assembly-CSharp"));

        context.CreateKeeper();

        Assert.Empty(context.UnreadableFileLines);
        Assert.Equal((3, 1500, 2, 4, 8), (GameMaster.mainLevel, GameMaster.coin, GameMaster.keys, GameMaster.level_Mine, GameMaster.characterLevel));
        Assert.Equal([0, 2], GameMaster.ownedCharacters);
        // The record held only model 1, and the start-up added 0 behind it.
        Assert.Equal([1, 0], GameMaster.ownedVacuums);
        Assert.Empty(GameMaster.ownedInventory);
        Assert.Equal(2, GameMaster.inventory[5]);
        Assert.Equal(40, GameMaster.buildings["Mine_3"]);
    }

    [Fact]
    public void Unreadable_file_is_logged_with_the_failure_text()
    {
        // This file is a well-formed stream holding another class, so the log line has to name
        // that class for the reason to be understood.
        File.WriteAllBytes(context.MainPath, DamagedFile("another class"));

        context.CreateKeeper();

        string line = Assert.Single(context.UnreadableFileLines);
        Assert.Contains("OtherRecord", line);
    }

    internal static byte[] DamagedFile(string damage)
    {
        // A real save of a small island, so the truncated case starts out with valid contents and
        // then breaks off.
        byte[] valid = PlayerDataWriterOracleTests.Write(PlayerDataSamples.RichIsland(buildingCount: 3, toyCount: 2), SaveFile.LibraryName);
        // The random case draws 600 bytes from the 256 possible values with a fixed seed, which
        // makes it the same in each run. A damage name not listed here throws, so a misspelt case
        // can't pass unnoticed.
        return damage switch
        {
            "random bytes" => new Random(7).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 600),
            "truncated record" => valid[..(valid.Length / 2)],
            "empty file" => [],
            "another class" => BinaryFormatterOracle.Serialize(new OtherRecord(), "Tarnwick.Game"),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }

    /// <summary>
    /// BinaryFormatter refuses classes without this attribute. The name does not begin with that of
    /// the game's record, so the binder leaves it as it is and it reaches the file, although the
    /// coin field matches one in PlayerData.
    /// </summary>
    [Serializable]
    public class OtherRecord
    {
        public int coin = 5;
    }
}
