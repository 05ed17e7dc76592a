using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

/// <summary>
/// The real disk with a gate in front of it: while held, a write waits at its first step until released, so a test
/// can hand over more saves while one is under way. It notes the coins of each record that became the main file, in
/// order, and whether two writes were ever open at once.
/// </summary>
internal sealed class GatedDisk : ISaveFileSystem, IDisposable
{
    private readonly ManualResetEventSlim open = new(initialState: true);
    private readonly ManualResetEventSlim held = new(initialState: false);
    private readonly List<int> mainCoins = new();
    private int writesOpen;

    public bool Overlapped { get; private set; }

    public List<int> MainCoins
    {
        get
        {
            lock (mainCoins) return new List<int>(mainCoins);
        }
    }

    public void Hold()
    {
        held.Reset();
        open.Reset();
    }

    public void Release() => open.Set();

    /// <summary>Returns once a write is waiting at the gate.</summary>
    public void WaitUntilAWriteIsHeld() => held.Wait(TimeSpan.FromSeconds(30));

    public Stream Create(string path)
    {
        if (!open.IsSet)
        {
            held.Set();
            open.Wait(TimeSpan.FromSeconds(30));
        }
        if (Interlocked.Increment(ref writesOpen) > 1) Overlapped = true;
        return LocalSaveFileSystem.Instance.Create(path);
    }

    public void Replace(string source, string destination)
    {
        if (Path.GetFileName(destination) == "Tarnwick.dat")
        {
            int coin = SaveFile.Read(source).coin;
            lock (mainCoins) mainCoins.Add(coin);
        }
        LocalSaveFileSystem.Instance.Replace(source, destination);
        Interlocked.Decrement(ref writesOpen);
    }

    public void FlushFolder(string folder) => LocalSaveFileSystem.Instance.FlushFolder(folder);

    public void Dispose()
    {
        open.Dispose();
        held.Dispose();
    }
}
