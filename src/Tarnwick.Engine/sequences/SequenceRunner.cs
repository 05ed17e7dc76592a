namespace Tarnwick.Engine;

/// <summary>Resumes the world's running sequences once per frame, in the order they were started.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly World world;

    internal SequenceRunner(World world) => this.world = world;

    public int Count => running.Count;

    internal void Add(Sequence sequence)
    {
        if (!sequence.Resume(0f, firstRun: true)) return;
        running.Add(sequence);
    }

    internal void Tick(float deltaTime)
    {
        // Sequences started during this walk already ran their first step; they wait for the next frame.
        int n = running.Count;
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var s = running[read];
            bool alive = read >= n ? !s.IsFinished : world.GuardSequence(s, deltaTime);
            if (alive) running[write++] = s;
        }
        running.RemoveRange(write, running.Count - write);
    }
}
