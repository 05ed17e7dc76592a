namespace Tarnwick.Benchmarks.Game;

/// <summary>What happened in one measured frame besides walking; a frame may be several at once.</summary>
[Flags]
internal enum FrameKinds
{
    Quiet = 0,
    Pickup = 1,
    Autosave = 2,
    ProducerLabel = 4,
    WorkerFieldRefill = 8,
    WorkerPickup = 16,
}
