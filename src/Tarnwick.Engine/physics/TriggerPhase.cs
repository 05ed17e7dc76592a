/*
 * Distinguishes three phases of a trigger, stored as one byte.
 */
namespace Tarnwick.Engine;

internal enum TriggerPhase : byte
{
    Enter,
    Stay,
    Exit,
}
