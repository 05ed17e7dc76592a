/*
 * Describes class members for NrbfRecordWriter, which writes all names, then all binary types,
 * then each member's extra detail. The factories pair a binary type with the detail that the
 * writer's switch expects, so a new kind needs a matching case there.
 */
namespace Tarnwick.Game.Progress;

/// <summary>One member of a class record's metadata: its name, binary type and the extra type detail.</summary>
internal readonly record struct MemberLayout(string Name, byte BinaryType, byte PrimitiveType = 0, string? ClassName = null)
{
    public static MemberLayout Int32(string name) =>
        new(name, NrbfRecordWriter.BinaryTypePrimitive, NrbfRecordWriter.PrimitiveInt32);

    public static MemberLayout Boolean(string name) =>
        new(name, NrbfRecordWriter.BinaryTypePrimitive, NrbfRecordWriter.PrimitiveBoolean);

    public static MemberLayout DateTime(string name) =>
        new(name, NrbfRecordWriter.BinaryTypePrimitive, NrbfRecordWriter.PrimitiveDateTime);

    public static MemberLayout String(string name) =>
        new(name, NrbfRecordWriter.BinaryTypeString);

    /// <summary>
    /// The detail is the element type: binary type 7 is followed by 8.
    /// </summary>
    public static MemberLayout Int32Array(string name) =>
        new(name, NrbfRecordWriter.BinaryTypePrimitiveArray, NrbfRecordWriter.PrimitiveInt32);

    /// <summary>
    /// The writer outputs className unchecked, and BinaryWriter throws on a null string.
    /// </summary>
    public static MemberLayout SystemClass(string name, string className) =>
        new(name, NrbfRecordWriter.BinaryTypeSystemClass, ClassName: className);
}
