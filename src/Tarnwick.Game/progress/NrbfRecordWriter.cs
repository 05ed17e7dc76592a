using System.Runtime.CompilerServices;
using System.Text;

namespace Tarnwick.Game.Progress;

/// <summary>
/// Encodes the individual [MS-NRBF] records the save file is made of. It knows nothing of object
/// graphs or ids; <see cref="PlayerDataWriter"/> decides what goes where.
/// </summary>
internal sealed class NrbfRecordWriter : IDisposable
{
    // Record type bytes (RecordTypeEnumeration).
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;

    // BinaryTypeEnumeration.
    public const byte BinaryTypePrimitive = 0;
    public const byte BinaryTypeString = 1;
    public const byte BinaryTypeSystemClass = 3;
    public const byte BinaryTypePrimitiveArray = 7;

    // PrimitiveTypeEnumeration.
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveDateTime = 13;
    public const byte PrimitiveInt32 = 8;

    private const byte BinaryArrayTypeSingle = 0;

    private readonly BinaryWriter output;

    public NrbfRecordWriter(Stream stream)
    {
        // BinaryWriter's string form (7-bit length prefix, UTF-8) is exactly LengthPrefixedString;
        // like the platform's serializer, a lone surrogate becomes U+FFFD rather than an error.
        output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
    }

    public void WriteHeader(int rootId)
    {
        output.Write(SerializedStreamHeader);
        output.Write(rootId);
        output.Write(-1); // header id
        output.Write(1);  // major version
        output.Write(0);  // minor version
    }

    public void WriteLibrary(int libraryId, string name)
    {
        output.Write(BinaryLibrary);
        output.Write(libraryId);
        output.Write(name);
    }

    /// <summary>Starts a class record with full member metadata; the caller then writes the values.</summary>
    public void WriteClassWithMembersAndTypes(int objectId, string className, ClassLayout layout, int libraryId)
    {
        output.Write(ClassWithMembersAndTypes);
        WriteClassMetadata(objectId, className, layout);
        output.Write(libraryId);
    }

    public void WriteSystemClassWithMembersAndTypes(int objectId, string className, ClassLayout layout)
    {
        output.Write(SystemClassWithMembersAndTypes);
        WriteClassMetadata(objectId, className, layout);
    }

    /// <summary>Starts a class record that reuses the metadata of an earlier record of the same class.</summary>
    public void WriteClassWithId(int objectId, int metadataId)
    {
        output.Write(ClassWithId);
        output.Write(objectId);
        output.Write(metadataId);
    }

    public void WriteString(int objectId, string value)
    {
        output.Write(BinaryObjectString);
        output.Write(objectId);
        output.Write(value);
    }

    public void WriteInt32Array(int objectId, ReadOnlySpan<int> values)
    {
        output.Write(ArraySinglePrimitive);
        output.Write(objectId);
        output.Write(values.Length);
        output.Write(PrimitiveInt32);
        foreach (int value in values)
            output.Write(value);
    }

    /// <summary>Starts a one-dimensional array of a system class; the caller then writes the elements.</summary>
    public void WriteSystemClassArray(int objectId, int length, string elementClassName)
    {
        output.Write(BinaryArray);
        output.Write(objectId);
        output.Write(BinaryArrayTypeSingle);
        output.Write(1); // rank
        output.Write(length);
        output.Write(BinaryTypeSystemClass);
        output.Write(elementClassName);
    }

    public void WriteMemberReference(int idRef)
    {
        output.Write(MemberReference);
        output.Write(idRef);
    }

    public void WriteObjectNull() => output.Write(ObjectNull);

    public void WriteMessageEnd() => output.Write(MessageEnd);

    public void WriteInt32(int value) => output.Write(value);

    public void WriteBoolean(bool value) => output.Write(value);

    /// <summary>
    /// Writes the date-time as its raw 64-bit form (ticks plus the kind in the top two bits), the
    /// way the platform's serializer does, so a local time stays a local time.
    /// </summary>
    public void WriteDateTime(DateTime value) => output.Write(Unsafe.As<DateTime, long>(ref value));

    public void Flush() => output.Flush();

    public void Dispose() => output.Dispose();

    private void WriteClassMetadata(int objectId, string className, ClassLayout layout)
    {
        output.Write(objectId);
        output.Write(className);
        output.Write(layout.Members.Length);
        foreach (var member in layout.Members)
            output.Write(member.Name);
        foreach (var member in layout.Members)
            output.Write(member.BinaryType);
        foreach (var member in layout.Members)
        {
            switch (member.BinaryType)
            {
                case BinaryTypePrimitive:
                case BinaryTypePrimitiveArray:
                    output.Write(member.PrimitiveType);
                    break;
                case BinaryTypeSystemClass:
                    output.Write(member.ClassName!);
                    break;
            }
        }
    }
}
