using System.Runtime.InteropServices;
using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>
/// The pieces a garbage area has finished with (vacuumed, or cleared when the player walked away), kept switched off
/// under the area and handed out again by its next fill, so filling a field afresh every few seconds (the worker's)
/// makes no new objects once the area has made enough. Spares are kept by tag, not by template: the pieces of one tag
/// are built alike and differ only in look, size and worth, so a spare becomes whichever template the fill draws and a
/// fill's fresh mix of kinds needs no spares of its own. A piece comes back as its template made it: collider on, body
/// falling, its worth restored. A piece given back with a delay (one flying into a nozzle) stays in play until then.
/// </summary>
public sealed class PiecePool
{
    private readonly Dictionary<string, Stack<GameObject>> spareByTag = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> madeByTag = new(StringComparer.Ordinal);
    private readonly HashSet<GameObject> madeHere = new();
    private readonly List<GameObject> leaving = new();
    private readonly List<float> leavingAt = new();
    private float clock;

    /// <summary>Pieces switched off and waiting for a fill.</summary>
    public int SpareCount { get; private set; }

    /// <summary>Pieces this pool has made so far, in play or spare.</summary>
    public int MadeCount => madeHere.Count;

    /// <summary>
    /// A piece of <paramref name="template"/> under <paramref name="parent"/>: a spare one, still switched off (the
    /// caller places it and then calls <see cref="Show"/>), or a new copy.
    /// </summary>
    public GameObject Take(GameObject template, Transform parent)
    {
        if (spareByTag.TryGetValue(template.Tag, out var spare) && spare.TryPop(out var piece))
        {
            SpareCount--;
            PieceRestorer.Restore(piece, template);
            return piece;
        }
        return Make(template, parent);
    }

    /// <summary>
    /// Makes spares of <paramref name="template"/>'s tag until the pool holds <paramref name="total"/> of that tag, so
    /// the fills after it take what they need without making anything.
    /// </summary>
    public void Prepare(GameObject template, Transform parent, int total)
    {
        madeByTag.TryGetValue(template.Tag, out int made);
        for (int i = made; i < total; i++) PutAway(Make(template, parent));
    }

    /// <summary>Switches a piece from <see cref="Take"/> on, once it stands where it should.</summary>
    public static void Show(GameObject piece)
    {
        if (!piece.ActiveSelf) piece.SetActive(true);
    }

    /// <summary>Takes a piece out of play now, or after <paramref name="delaySeconds"/> of game time.</summary>
    public void Give(GameObject piece, float delaySeconds)
    {
        if (delaySeconds <= 0f)
        {
            PutAway(piece);
            return;
        }
        leaving.Add(piece);
        leavingAt.Add(clock + delaySeconds);
    }

    /// <summary>Moves the clock on by the frame's game time and puts away the pieces whose delay is over.</summary>
    public void Tick(float deltaTime)
    {
        clock += deltaTime;
        int keep = 0;
        for (int i = 0; i < leaving.Count; i++)
        {
            if (leavingAt[i] <= clock)
            {
                PutAway(leaving[i]);
                continue;
            }
            leaving[keep] = leaving[i];
            leavingAt[keep] = leavingAt[i];
            keep++;
        }
        leaving.RemoveRange(keep, leaving.Count - keep);
        leavingAt.RemoveRange(keep, leavingAt.Count - keep);
    }

    private GameObject Make(GameObject template, Transform parent)
    {
        var piece = GameObject.Instantiate(template, parent);
        madeHere.Add(piece);
        // Room for every piece made, set aside as it is made, so putting pieces away never grows a list.
        if (!spareByTag.TryGetValue(template.Tag, out var spare))
        {
            spare = new Stack<GameObject>();
            spareByTag.Add(template.Tag, spare);
        }
        ref int made = ref CollectionsMarshal.GetValueRefOrAddDefault(madeByTag, template.Tag, out _);
        made++;
        spare.EnsureCapacity(made);
        leaving.EnsureCapacity(madeHere.Count);
        leavingAt.EnsureCapacity(madeHere.Count);
        return piece;
    }

    private void PutAway(GameObject piece)
    {
        if (piece.IsDestroyed)
        {
            if (madeHere.Remove(piece)) madeByTag[piece.Tag]--;
            return;
        }
        if (!madeHere.Contains(piece))
        {
            // Not made here: nothing to give it back as.
            GameObject.Destroy(piece);
            return;
        }
        piece.Transform.StopTweens();
        piece.SetActive(false);
        spareByTag[piece.Tag].Push(piece);
        SpareCount++;
    }
}
