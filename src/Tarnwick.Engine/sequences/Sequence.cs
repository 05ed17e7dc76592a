using System.Collections;

namespace Tarnwick.Engine;

/// <summary>
/// A timed sequence: a C# iterator owned by a behaviour, resumed once per frame after the frame steps.
/// What it may yield:
/// <list type="bullet">
/// <item><c>null</c> (or any other plain value): wait one frame;</item>
/// <item><see cref="WaitForSeconds"/>: wait seconds of game time;</item>
/// <item>any <see cref="IWaitCondition"/> (<see cref="WaitUntil"/>, a tween's completion, a background scene load);</item>
/// <item>another <see cref="Sequence"/>: wait until it ends;</item>
/// <item>an <see cref="IEnumerator"/>: run it as a nested step, then go on.</item>
/// </list>
/// It ends when the iterator finishes, when stopped, or when its object is deactivated or destroyed.
/// </summary>
public sealed class Sequence : IWaitCondition
{
    private readonly Stack<IEnumerator> stack = new(2);
    private object? waitingOn;

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public bool IsFinished { get; private set; }

    bool IWaitCondition.IsDone => IsFinished;
    void IWaitCondition.Begin() { }

    internal void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        stack.Clear();
        waitingOn = null;
        Owner.ForgetSequence(this);
    }

    /// <summary>Resumes the sequence if what it waits on is over. Returns false once it has finished.</summary>
    internal bool Resume(float deltaTime, bool firstRun)
    {
        if (IsFinished) return false;
        if (!firstRun && !WaitOver(deltaTime)) return true;
        waitingOn = null;

        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool more = top.MoveNext();
            if (IsFinished) return false; // stopped from inside its own step
            if (!more)
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested && yielded is not Sequence)
            {
                stack.Push(nested);
                continue;
            }
            if (yielded is IWaitCondition condition)
            {
                condition.Begin();
                // A condition already met (a finished tween or sequence) still costs the frame, like any wait.
            }
            waitingOn = yielded;
            return true;
        }
        Finish();
        return false;
    }

    private bool WaitOver(float deltaTime)
    {
        switch (waitingOn)
        {
            case WaitForSeconds seconds:
                seconds.Advance(deltaTime);
                return seconds.IsDone;
            case IWaitCondition condition:
                return condition.IsDone;
            default:
                return true; // one frame
        }
    }
}
