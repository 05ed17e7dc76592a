/*
 * Checks how sequences, the iterators a behaviour starts with StartSequence, advance with the
 * world's frames and what ends them early. NewHost gives a world and a behaviour already in its
 * active scene. Most tests start the shared Marks iterator on it, run a number of frames and read
 * back the marks, which show how far the iterator got.
 */
using System.Collections;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Sequences;

public class SequenceTests
{
    private sealed class Host : Behaviour
    {
    }

    private static (World world, Host host) NewHost()
    {
        var world = new World();
        var host = new GameObject("host").AddComponent<Host>();
        world.Scenes.Active.Add(host.GameObject);
        return (world, host);
    }

    /// <summary>
    /// The time comes in as a function so that each mark reads it when its own step runs. Tests
    /// that only care about progress pass a constant 0, and their marks then all end in 0.00.
    /// </summary>
    private static IEnumerator Marks(List<string> marks, Func<float> now)
    {
        marks.Add($"begin {now():0.00}");
        yield return new WaitForSeconds(1f);
        marks.Add($"after 1s {now():0.00}");
        yield return null;
        marks.Add($"next frame {now():0.00}");
        // Yielding another iterator runs it to its end before this one goes on.
        yield return Nested(marks, now);
        marks.Add($"end {now():0.00}");
    }

    private static IEnumerator Nested(List<string> marks, Func<float> now)
    {
        yield return new WaitForSeconds(0.5f);
        marks.Add($"nested {now():0.00}");
    }

    [Fact]
    public void Waits_count_game_time_at_time_scale_one_point_two()
    {
        var (world, host) = NewHost();
        world.Clock.TimeScale = 1.2f;
        var marks = new List<string>();
        host.StartSequence(Marks(marks, () => Time.TimeSinceStart));
        // 1/60 s real at 1.2 = 0.02 s of game time per frame
        world.Run(200, 1f / 60f);
        // The 1 s wait takes 50 frames of 0.02 s, the null one more (1.02), and the nested 0.5 s
        // another 25 (1.52). "end" has the same time as "nested" because the outer iterator
        // resumes in the frame the inner one finishes.
        Assert.Equal(new[] { "begin 0.00", "after 1s 1.00", "next frame 1.02", "nested 1.52", "end 1.52" }, marks);
    }

    [Fact]
    public void Time_scale_zero_holds_a_wait()
    {
        var (world, host) = NewHost();
        var marks = new List<string>();
        host.StartSequence(Marks(marks, () => 0));
        world.Clock.TimeScale = 0f;
        // These 500 frames add up to 10 s of real time but no game time, so the 1 s wait may not
        // move.
        world.Run(500, 0.02f);
        Assert.Equal(new[] { "begin 0.00" }, marks);
        world.Clock.TimeScale = 1f;
        // 51 frames give 1.02 s, one frame more than the wait needs.
        world.Run(51, 0.02f);
        Assert.Contains("after 1s 0.00", marks);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop all")]
    public void A_sequence_ends_with_its_object(string how)
    {
        var (world, host) = NewHost();
        var marks = new List<string>();
        var sequence = host.StartSequence(Marks(marks, () => 0));
        // Only 0.2 s pass, so the sequence is still inside its 1 s wait when it is ended.
        world.Run(10, 0.02f);
        switch (how)
        {
            case "deactivate": host.GameObject.SetActive(false); break;
            case "destroy": GameObject.Destroy(host.GameObject); break;
            default: host.StopAllSequences(); break;
        }
        if (how == "deactivate") host.GameObject.SetActive(true); // coming back does not revive it
        // 4 s would be enough for all the remaining marks if the sequence were still alive.
        world.Run(200, 0.02f);
        Assert.Equal(new[] { "begin 0.00" }, marks);
        Assert.True(sequence.IsFinished);
        Assert.Equal(0, world.Sequences.Count);
    }

    [Fact]
    public void Disabling_only_the_behaviour_keeps_its_sequences_running()
    {
        var (world, host) = NewHost();
        var marks = new List<string>();
        host.StartSequence(Marks(marks, () => 0));
        // Unlike deactivating the object, this leaves the sequence running: all five marks, which
        // need about 1.5 s, must appear within the 4 s.
        host.Enabled = false;
        world.Run(200, 0.02f);
        Assert.Equal(5, marks.Count);
    }

    [Fact]
    public void A_sequence_can_wait_for_another_and_for_a_condition()
    {
        var (world, host) = NewHost();
        var order = new List<string>();
        bool flag = false;
        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.1f);
            order.Add("inner done");
        }
        IEnumerator Outer()
        {
            // The inner sequence is already running on its own when it is yielded; the outer one
            // waits for it to finish.
            yield return host.StartSequence(Inner());
            order.Add("outer saw inner");
            yield return new WaitUntil(() => flag);
            order.Add("outer saw flag");
        }
        host.StartSequence(Outer());
        // 0.2 s outlasts the inner 0.1 s wait and leaves the outer sequence held at the condition,
        // since flag is still false.
        world.Run(10, 0.02f);
        Assert.Equal(new[] { "inner done", "outer saw inner" }, order);
        flag = true;
        world.Tick(0.02f);
        Assert.Equal("outer saw flag", order[^1]);
    }

    [Fact]
    public void Starting_on_an_inactive_object_runs_nothing()
    {
        var (world, host) = NewHost();
        host.GameObject.SetActive(false);
        var marks = new List<string>();
        // The caller still gets a sequence object, already finished, and not even the "begin" mark
        // is written.
        var s = host.StartSequence(Marks(marks, () => 0));
        Assert.True(s.IsFinished);
        Assert.Empty(marks);
    }
}
