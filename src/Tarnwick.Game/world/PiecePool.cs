using System.Runtime.InteropServices;
using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>
/// The pieces a garbage area has finished with (vacuumed, or cleared when the player walked away), kept switched off
/// under the area and handed out again by its next fill, so filling a field afresh every few seconds (the worker's)
/// makes no new objects once the area has made enough. A piece comes back as its template made it: collider on, body
/// falling, its worth restored. A piece given back with a delay (one flying into a nozzle) stays in play until then.
/// </summary>
public sealed class PiecePool
{
    private readonly Dictionary<GameObject, Stack<GameObject>> spareByTemplate = new();
    private readonly Dictionary<GameObject, GameObject> templateOf = new();
    private readonly Dictionary<GameObject, int> madeFrom = new();
    private readonly List<GameObject> leaving = new();
    private readonly List<float> leavingAt = new();
    private float clock;

    /// <summary>Pieces switched off and waiting for a fill.</summary>
    public int SpareCount { get; private set; }

    /// <summary>
    /// A piece of <paramref name="template"/> under <paramref name="parent"/>: a spare one, still switched off (the
    /// caller places it and then calls <see cref="Show"/>), or a new copy.
    /// </summary>
    public GameObject Take(GameObject template, Transform parent)
    {
        if (spareByTemplate.TryGetValue(template, out var spare) && spare.TryPop(out var piece))
        {
            SpareCount--;
            Restore(piece, template);
            return piece;
        }
        piece = GameObject.Instantiate(template, parent);
        templateOf.Add(piece, template);
        // Room for every piece made, set aside as it is made, so putting pieces away never grows a list.
        if (spare == null)
        {
            spare = new Stack<GameObject>();
            spareByTemplate.Add(template, spare);
        }
        ref int made = ref CollectionsMarshal.GetValueRefOrAddDefault(madeFrom, template, out _);
        made++;
        spare.EnsureCapacity(made);
        leaving.EnsureCapacity(templateOf.Count);
        leavingAt.EnsureCapacity(templateOf.Count);
        return piece;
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

    private void PutAway(GameObject piece)
    {
        if (piece.IsDestroyed)
        {
            templateOf.Remove(piece);
            return;
        }
        if (!templateOf.TryGetValue(piece, out var template))
        {
            // Not made here: nothing to give it back as.
            GameObject.Destroy(piece);
            return;
        }
        piece.Transform.StopTweens();
        piece.SetActive(false);
        spareByTemplate[template].Push(piece);
        SpareCount++;
    }

    /// <summary>Undoes what play did to a piece: the vacuum switched its collider off and its body to kinematic, the worker zeroed its worth.</summary>
    private static void Restore(GameObject piece, GameObject template)
    {
        var collider = piece.GetComponent<Collider>();
        if (collider != null) collider.Enabled = template.GetComponent<Collider>()?.Enabled ?? true;
        var body = piece.GetComponent<Rigidbody>();
        var templateBody = template.GetComponent<Rigidbody>();
        if (body != null && templateBody != null)
        {
            body.IsKinematic = templateBody.IsKinematic;
            body.Velocity = default;
        }
        var garbage = piece.GetComponent<Garbage>();
        if (garbage != null) garbage.count = template.GetComponent<Garbage>()!.count;
        var coin = piece.GetComponent<Coin>();
        if (coin != null) coin.count = template.GetComponent<Coin>()!.count;
    }
}
