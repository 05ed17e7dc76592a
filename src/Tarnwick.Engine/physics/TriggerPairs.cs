namespace Tarnwick.Engine;

/// <summary>
/// The overlapping trigger pairs of one world and the order in which they are reported. Each physics step sends,
/// in this order: exits of pairs that ended since the last step (separated, or a collider switched off), enters of
/// pairs found in this step, stays of every pair that began in an earlier step, and then exits caused by the
/// callbacks themselves (a pickup switching its collider off). A pair that overlaps for n steps sends one enter,
/// n - 1 stays and one exit. A pair that ends before its enter was sent sends nothing. Contacts are pooled.
/// </summary>
internal sealed class TriggerPairs
{
    /// <summary>
    /// Room a collider's contact list starts with: the nozzle in a full field and a tuft with pieces lying on it keep up
    /// to a dozen at once, and a list that grows does so in the middle of a pickup.
    /// </summary>
    public const int ContactCapacity = 16;

    /// <summary>
    /// Pairs there is room for from the start, and contacts made for them: a field of garbage lying over its grass with
    /// the avatar in it keeps a few hundred, and growing the tables does so in the middle of a pickup.
    /// </summary>
    public const int PairRoom = 1024;

    /// <summary>Contacts made with the world, ready for the first pairs.</summary>
    public const int ContactsReady = 256;

    /// <summary>Room for the pairs that begin or end in one step (a field filling, a field put away).</summary>
    private const int BatchRoom = PairRoom;

    private readonly TriggerCallbacks callbacks;
    private readonly Dictionary<long, TriggerContact> byKey = new(PairRoom);
    private readonly List<TriggerContact> entering = new(BatchRoom);
    private readonly List<TriggerContact> exiting = new(BatchRoom);
    private readonly Stack<TriggerContact> pool = new(PairRoom);
    private int contactsMade;
    private TriggerContact?[] live = new TriggerContact?[PairRoom];
    private int liveCount;
    private int holes;
    private int walking;

    public TriggerPairs(World world)
    {
        callbacks = new TriggerCallbacks(world);
        for (; contactsMade < ContactsReady; contactsMade++) pool.Push(new TriggerContact());
    }

    public int Count => byKey.Count;

    /// <summary>Records that <paramref name="a"/> (the lower id) and <paramref name="b"/> overlap in this step.</summary>
    public void Touch(Collider a, Collider b, int step)
    {
        long key = ((long)a.Id << 32) | (uint)b.Id;
        if (byKey.TryGetValue(key, out var existing))
        {
            existing.ConfirmedStep = step;
            return;
        }
        if (!pool.TryPop(out var c))
        {
            c = new TriggerContact();
            // Room for every contact made, set aside now, so handing one back never grows the pool.
            pool.EnsureCapacity(++contactsMade);
        }
        c.A = a;
        c.B = b;
        c.Key = key;
        c.EnterStep = step;
        c.ConfirmedStep = step;
        c.Ongoing = true;
        c.Announced = false;
        c.BodyObjectA = BodyObjectOf(a);
        c.BodyObjectB = BodyObjectOf(b);
        byKey.Add(key, c);
        (a.Contacts ??= new List<TriggerContact>(ContactCapacity)).Add(c);
        (b.Contacts ??= new List<TriggerContact>(ContactCapacity)).Add(c);
        AddLive(c);
        entering.Add(c);
    }

    /// <summary>Ends a pair; its exit goes out with the next batch of exits.</summary>
    public void End(TriggerContact c)
    {
        if (!c.Ongoing) return;
        c.Ongoing = false;
        byKey.Remove(c.Key);
        ReferenceList.Remove(c.A.Contacts!, c);
        ReferenceList.Remove(c.B.Contacts!, c);
        RemoveLive(c);
        // Unannounced pairs still sit in the enter list, which drops them.
        if (c.Announced) exiting.Add(c);
    }

    public void EndAllOf(Collider collider)
    {
        var contacts = collider.Contacts;
        if (contacts == null) return;
        // Oldest first, so the exits go out in the order the pairs began.
        while (contacts.Count > 0) End(contacts[0]);
    }

    /// <summary>Ends the pairs of <paramref name="collider"/> that this step's search did not confirm.</summary>
    public void EndUnconfirmed(Collider collider, int step)
    {
        var contacts = collider.Contacts;
        if (contacts == null) return;
        for (int i = contacts.Count - 1; i >= 0; i--)
        {
            if (i < contacts.Count && contacts[i].ConfirmedStep != step) End(contacts[i]);
        }
    }

    public void Dispatch(int step)
    {
        walking++;
        try
        {
            SendExits();
            for (int i = 0; i < entering.Count; i++)
            {
                var c = entering[i];
                if (!c.Ongoing)
                {
                    Release(c);
                    continue;
                }
                if (c.Announced) continue; // left over from a step that a callback exception cut short
                c.Announced = true;
                Send(c, TriggerPhase.Enter);
            }
            entering.Clear();

            int n = liveCount;
            for (int i = 0; i < n; i++)
            {
                var c = live[i];
                if (c == null || !c.Ongoing || !c.Announced || c.EnterStep >= step) continue;
                Send(c, TriggerPhase.Stay);
            }
            SendExits();
        }
        finally
        {
            walking--;
            if (walking == 0 && holes > 0) Compact();
        }
    }

    private void SendExits()
    {
        // Exit callbacks may end further pairs; they join this same batch.
        for (int i = 0; i < exiting.Count; i++) Send(exiting[i], TriggerPhase.Exit);
        for (int i = 0; i < exiting.Count; i++) Release(exiting[i]);
        exiting.Clear();
    }

    private void Send(TriggerContact c, TriggerPhase phase)
    {
        callbacks.Send(c.A.GameObject, c.BodyObjectA, c.B, phase);
        callbacks.Send(c.B.GameObject, c.BodyObjectB, c.A, phase);
    }

    /// <summary>A collider changed body while in contact: the callbacks follow it to the new body's object.</summary>
    public static void RefreshBodyObjects(TriggerContact c)
    {
        c.BodyObjectA = BodyObjectOf(c.A);
        c.BodyObjectB = BodyObjectOf(c.B);
    }

    private static GameObject? BodyObjectOf(Collider c)
    {
        var body = c.Body;
        if (body == null) return null;
        var go = body.GameObject;
        return ReferenceEquals(go, c.GameObject) ? null : go;
    }

    private void Release(TriggerContact c)
    {
        c.Clear();
        pool.Push(c);
    }

    private void AddLive(TriggerContact c)
    {
        if (liveCount == live.Length)
        {
            if (holes > 0 && walking == 0) Compact();
            if (liveCount == live.Length) Array.Resize(ref live, live.Length * 2);
        }
        c.LiveIndex = liveCount;
        live[liveCount++] = c;
    }

    private void RemoveLive(TriggerContact c)
    {
        int index = c.LiveIndex;
        if (index < 0 || !ReferenceEquals(live[index], c)) return;
        live[index] = null;
        c.LiveIndex = -1;
        // The hole closes at the end of the next dispatch, so ending many pairs at once stays linear.
        holes++;
    }

    /// <summary>Closes the holes left by ended pairs, keeping the order in which the pairs began.</summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < liveCount; read++)
        {
            var c = live[read];
            if (c == null) continue;
            c.LiveIndex = write;
            live[write++] = c;
        }
        Array.Clear(live, write, liveCount - write);
        liveCount = write;
        holes = 0;
    }
}
