/*
 * Moves a rigidbody along the closed loop of Path, one step per Advance. FixedUpdate makes that
 * call unless Manual is set; then the code driving the steps must call Advance itself. Path needs
 * at least one point before the first call.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Engine;

/// <summary>Walks the avatar's kinematic body round a closed path every physics step, kept out of solids by the physics world.</summary>
internal sealed class PhysicsBenchWalker : Behaviour
{
    public Vector3[] Path = Array.Empty<Vector3>();
    public float Speed = 6f;
    public bool Manual;
    private int next;
    private Rigidbody? body;

    protected internal override void Start() => body = GetComponent<Rigidbody>();

    protected internal override void FixedUpdate()
    {
        if (!Manual) Advance();
    }

    public void Advance()
    {
        body ??= GetComponent<Rigidbody>();
        var position = Transform.Position;
        var goal = Path[next];
        var toGoal = goal - position;
        float stepLength = Speed * GameClock.FixedStep;
        float distance = toGoal.Length();
        Vector3 target;
        // A distance of zero also lands here, which keeps the division below from yielding NaN.
        if (distance <= stepLength)
        {
            target = goal;
            next = (next + 1) % Path.Length;
        }
        else
        {
            target = position + toGoal / distance * stepLength;
        }
        body!.MovePosition(World!.Physics.ResolveMove(body, target));
    }
}
