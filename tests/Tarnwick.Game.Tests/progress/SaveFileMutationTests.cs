using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

/// <summary>
/// Many seeded mutations of a valid save file (truncations, flipped bits, huge lengths, cut and
/// doubled ranges). Each is read by a keeper's start-up, as every scene load does: it must not
/// throw, hang or allocate far beyond the file, and must leave a usable progress state; a file it
/// cannot read falls back to the (fresh) backup.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SaveFileMutationTests : IDisposable
{
    private const int MutationCount = 1500;
    private const int BackupCoin = 777;
    private static readonly int[] OddValues = [int.MaxValue, int.MinValue, -1, 0x7FFFFFF0, 0x40000000, 0, 0x00FFFFFF];

    private readonly SaveFolderContext context = new();

    public void Dispose() => context.Dispose();

    [Fact]
    public async Task No_mutation_of_a_save_file_breaks_the_start_up()
    {
        var record = PlayerDataSamples.RichIsland(buildingCount: 20, toyCount: 10);
        record.lastSaveDate = DateTime.Now.AddHours(-1);
        byte[] valid = PlayerDataWriterOracleTests.Write(record, SaveFile.LibraryName);
        SaveFile.Write(context.BackupPath, SaveFolderContext.SavedRecord(coin: BackupCoin, daysAgo: 2));
        var lengthLikeOffsets = OffsetsOfSmallInts(valid);

        var run = Task.Run(() =>
        {
            context.World.MakeCurrent();
            var random = new Random(20240501);
            int refused = 0;
            for (int i = 0; i < MutationCount; i++)
            {
                byte[] mutated = Mutate(valid, random, lengthLikeOffsets, out string how);
                if (!StartUpSurvives(mutated, how))
                    refused++;
            }
            return refused;
        });

        var finished = await Task.WhenAny(run, Task.Delay(TimeSpan.FromMinutes(3)));
        Assert.True(finished == run, "The start-up hung on a mutated file.");
        // Most mutations must really have been refused, or the mutations were too gentle to test anything.
        Assert.InRange(await run, MutationCount / 2, MutationCount);
    }

    /// <summary>Returns whether the file was read (true) or refused and logged (false).</summary>
    private bool StartUpSurvives(byte[] mutated, string how)
    {
        File.WriteAllBytes(context.MainPath, mutated);
        context.World.Log.Clear();

        long before = GC.GetAllocatedBytesForCurrentThread();
        context.CreateKeeper();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 64L * mutated.Length + (1 << 20), $"{how}: allocated {allocated} bytes");
        Assert.True(GameMaster.ownedCharacters.Contains(0) && GameMaster.ownedVacuums.Contains(0), how);
        Assert.True(GameMaster.ownedInventory != null && GameMaster.inventory != null && GameMaster.buildings != null, how);

        bool refused = context.UnreadableFileLines.Any();
        if (refused)
            Assert.True(GameMaster.coin == BackupCoin, $"{how}: a refused file must give way to the fresh backup");
        else
            PlayerDataReader.Read(new MemoryStream(mutated)); // only a file that really reads may pass silently
        return !refused;
    }

    private static byte[] Mutate(byte[] valid, Random random, int[] lengthLikeOffsets, out string how)
    {
        byte[] file = (byte[])valid.Clone();
        switch (random.Next(6))
        {
            case 0:
                int length = random.Next(valid.Length);
                how = $"truncated to {length}";
                return file[..length];
            case 1:
                int flips = random.Next(1, 5);
                how = $"{flips} bits flipped";
                for (int i = 0; i < flips; i++)
                    file[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
                return file;
            case 2:
                int at = lengthLikeOffsets[random.Next(lengthLikeOffsets.Length)];
                int value = OddValues[random.Next(OddValues.Length)];
                how = $"int at {at} set to {value}";
                BitConverter.GetBytes(value).CopyTo(file, at);
                return file;
            case 3:
                int stringAt = random.Next(file.Length);
                how = $"huge string length inserted at {stringAt}";
                return [.. file[..stringAt], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. file[stringAt..]];
            case 4:
                int cutAt = random.Next(file.Length - 16);
                int cut = random.Next(1, 17);
                how = $"{cut} bytes cut at {cutAt}";
                return [.. file[..cutAt], .. file[(cutAt + cut)..]];
            default:
                int copyAt = random.Next(file.Length - 32);
                int copy = random.Next(1, 33);
                how = $"{copy} bytes doubled at {copyAt}";
                return [.. file[..(copyAt + copy)], .. file[copyAt..]];
        }
    }

    /// <summary>Where small positive 32-bit values sit: the counts, lengths, sizes and ids of the file.</summary>
    private static int[] OffsetsOfSmallInts(byte[] file)
    {
        var offsets = new List<int>();
        for (int at = 0; at + 4 <= file.Length; at++)
        {
            int value = BitConverter.ToInt32(file, at);
            if (value is > 0 and < 5000)
                offsets.Add(at);
        }
        return offsets.ToArray();
    }
}
