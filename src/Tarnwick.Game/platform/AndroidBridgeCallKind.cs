/*
 * Tags a noted bridge call; both Call overloads share one value.
 */
namespace Tarnwick.Game.Platform;

public enum AndroidBridgeCallKind
{
    FindClass,
    GetStatic,
    CallStatic,
    Call,
    Release,
}
