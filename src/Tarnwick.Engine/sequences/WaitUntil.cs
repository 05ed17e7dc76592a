namespace Tarnwick.Engine;

/// <summary>Waits until a condition holds; it is checked once per frame.</summary>
public sealed class WaitUntil : IWaitCondition
{
    private readonly Func<bool> condition;

    public WaitUntil(Func<bool> condition) => this.condition = condition;

    public void Begin() { }

    public bool IsDone => condition();
}
