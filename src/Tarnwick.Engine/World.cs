namespace Tarnwick.Engine;

/// <summary>Settings fixed when a world is made.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>
    /// When false (tests), an exception in a behaviour step propagates out of <see cref="World.Tick"/>. When true
    /// (the player's game), it is written to the debug log and the frame goes on, as a player would expect.
    /// </summary>
    public bool CatchBehaviourExceptions { get; init; }

    public IAudioBackend? AudioBackend { get; init; }
}

/// <summary>
/// One running engine: scenes, clock, random source, physics, tweens, sequences, input, audio and the debug log.
/// The host calls <see cref="Tick"/> once per frame with the real seconds that passed; tests call it with a
/// fixed step. Static facades (<see cref="Time"/>, <see cref="Rng"/>, <see cref="Input"/>, <see cref="DebugLog"/>)
/// reach the world that is current on this thread: the last one made or ticked here.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? current;

    private readonly Lifecycle lifecycle;
    private readonly bool catchExceptions;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        catchExceptions = options.CatchBehaviourExceptions;
        current = this;
        Clock = new GameClock();
        Random = new RandomSource(options.Seed);
        Log = new DebugLogBuffer();
        Input = new InputState();
        Screen = new ScreenState();
        lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenEngine(this);
        if (catchExceptions) Tweens.ErrorSink = (tween, e) => Log.Write(LogLevel.Error, $"tween {tween}: {e}");
        Rendering = new RenderRegistry();
        Audio = new AudioSystem(options.AudioBackend);
        Scenes = new SceneManager(this);
    }

    /// <summary>The world that game code on this thread talks to.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world has been made on this thread.");

    public static bool HasCurrent => current != null;

    public GameClock Clock { get; }
    public RandomSource Random { get; }
    public DebugLogBuffer Log { get; }
    public InputState Input { get; }
    public ScreenState Screen { get; }
    public SceneManager Scenes { get; }
    public SequenceRunner Sequences { get; }
    public PhysicsWorld Physics { get; }
    public TweenEngine Tweens { get; }
    public RenderRegistry Rendering { get; }
    public AudioSystem Audio { get; }

    /// <summary>True while <see cref="Tick"/> runs.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Behaviours that take part in the per-frame step.</summary>
    public int UpdatingBehaviourCount => lifecycle.UpdatingCount;

    public void MakeCurrent() => current = this;

    /// <summary>
    /// One frame: first-frame steps, physics steps (each followed by trigger callbacks), frame steps, timed
    /// sequences, tweens, after-update steps, then delayed destruction and pending scene loads.
    /// </summary>
    public void Tick(float realSeconds)
    {
        current = this;
        InFrame = true;
        try
        {
            int steps = Clock.BeginFrame(realSeconds);
            lifecycle.RunStarts();
            for (int i = 0; i < steps; i++)
            {
                Clock.InFixedStep = true;
                try
                {
                    lifecycle.RunFixedUpdates();
                    Physics.Step(GameClock.FixedStep);
                }
                finally
                {
                    Clock.InFixedStep = false;
                }
                lifecycle.RunStarts();
            }
            lifecycle.RunUpdates();
            Sequences.Tick(Clock.FrameDeltaTime);
            Tweens.Update(Clock.FrameDeltaTime);
            lifecycle.RunStarts();
            lifecycle.RunLateUpdates();
            Audio.Update();
            Scenes.EndOfFrame();
            lifecycle.RunStarts();
        }
        finally
        {
            Input.EndFrame();
            InFrame = false;
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="realSeconds"/> each.</summary>
    public void Run(int frames, float realSeconds)
    {
        for (int i = 0; i < frames; i++) Tick(realSeconds);
    }

    // ---- Lifecycle plumbing used by scene objects ----

    internal void Guard(Behaviour b, Action<Behaviour> step)
    {
        if (!catchExceptions)
        {
            step(b);
            return;
        }
        try
        {
            step(b);
        }
        catch (Exception e)
        {
            Log.Write(LogLevel.Error, $"{b}: {e}");
        }
    }

    internal bool GuardSequence(Sequence s, float deltaTime)
    {
        if (!catchExceptions) return s.Resume(deltaTime, firstRun: false);
        try
        {
            return s.Resume(deltaTime, firstRun: false);
        }
        catch (Exception e)
        {
            Log.Write(LogLevel.Error, $"{s.Owner}: {e}");
            s.Finish();
            return false;
        }
    }

    /// <summary>Brings callbacks in line after an object's active state, parent or scene changed.</summary>
    internal void HierarchyChanged(GameObject go, bool wasLive)
    {
        bool isLive = go.IsLive;
        if (!wasLive && isLive) ActivateHierarchy(go);
        else if (wasLive && !isLive) DeactivateHierarchy(go);
    }

    internal void ActivateHierarchy(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b) ActivateBehaviour(b);
            if (!go.IsLive) return; // a step switched it off again
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf) ActivateHierarchy(child);
            if (!go.IsLive) return;
        }
    }

    internal void DeactivateHierarchy(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            b.StopAllSequences();
            if (b.EnabledLive) DisableBehaviour(b);
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf) DeactivateHierarchy(child);
        }
    }

    internal void ActivateBehaviour(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            Guard(b, static x => x.Awake());
            if (b.IsDestroyed || !b.GameObject.IsLive) return;
        }
        if (b.Enabled) EnableBehaviour(b);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.EnabledLive || b.IsDestroyed) return;
        if (!b.Awoken)
        {
            ActivateBehaviour(b);
            return;
        }
        b.EnabledLive = true;
        Guard(b, static x => x.OnEnable());
        if (b.EnabledLive) lifecycle.Register(b);
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.EnabledLive) return;
        b.EnabledLive = false;
        lifecycle.Unregister(b);
        Guard(b, static x => x.OnDisable());
    }
}
