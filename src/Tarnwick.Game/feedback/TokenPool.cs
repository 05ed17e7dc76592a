using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// The coin or garbage tokens of one template that have landed, switched off and thrown again, so the bursts of a
/// producer, the recycler and the payments make no new objects once enough tokens have flown. A token that went with
/// an earlier scene is passed over.
/// </summary>
public sealed class TokenPool
{
    private readonly GameObject template;
    private readonly Stack<MatParticle> spares = new();
    private int made;

    public TokenPool(GameObject template) => this.template = template;

    /// <summary>A token switched on where it last landed; the caller sets its flight at once.</summary>
    public MatParticle Take()
    {
        while (spares.TryPop(out var spare))
        {
            if (spare.IsDestroyed) continue;
            spare.GameObject.SetActive(true);
            return spare;
        }
        return Make(switchedOff: false);
    }

    /// <summary>Makes spare tokens until <paramref name="total"/> have been made, so the first bursts in play make nothing.</summary>
    public void Prepare(int total)
    {
        while (made < total) spares.Push(Make(switchedOff: true));
    }

    /// <summary>Switches a landed token off until the next throw.</summary>
    public void Give(MatParticle token)
    {
        token.Transform.StopTweens();
        token.GameObject.SetActive(false);
        spares.Push(token);
    }

    private MatParticle Make(bool switchedOff)
    {
        var copy = switchedOff ? GameObject.InstantiateSwitchedOff(template) : GameObject.Instantiate(template);
        var token = copy.GetComponent<MatParticle>()
            ?? throw new InvalidOperationException($"The token template {template.Name} has no MatParticle.");
        token.pool = this;
        // Room for every token made, set aside now, so giving one back never grows the stack.
        spares.EnsureCapacity(++made);
        return token;
    }
}
