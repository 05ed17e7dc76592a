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

    private readonly BinaryWriter _out;

    public NrbfRecordWriter(Stream stream)
    {
        // BinaryWriter's string form (7-bit length prefix, UTF-8) is exactly LengthPrefixedString;
        // like the platform's serializer, a lone surrogate becomes U+FFFD rather than an error.
        _out = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
    }

    public void WriteHeader(int rootId)
    {
        _out.Write(SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(-1); // header id
        _out.Write(1);  // major version
        _out.Write(0);  // minor version
    }

    public void WriteLibrary(int libraryId, string name)
    {
        _out.Write(BinaryLibrary);
        _out.Write(libraryId);
        _out.Write(name);
    }

    /// <summary>Starts a class record with full member metadata; the caller then writes the values.</summary>
    public void WriteClassWithMembersAndTypes(int objectId, string className, ClassLayout layout, int libraryId)
    {
        _out.Write(ClassWithMembersAndTypes);
        WriteClassMetadata(objectId, className, layout);
        _out.Write(libraryId);
    }

    public void WriteSystemClassWithMembersAndTypes(int objectId, string className, ClassLayout layout)
    {
        _out.Write(SystemClassWithMembersAndTypes);
        WriteClassMetadata(objectId, className, layout);
    }

    /// <summary>Starts a class record that reuses the metadata of an earlier record of the same class.</summary>
    public void WriteClassWithId(int objectId, int metadataId)
    {
        _out.Write(ClassWithId);
        _out.Write(objectId);
        _out.Write(metadataId);
    }

    public void WriteString(int objectId, string value)
    {
        _out.Write(BinaryObjectString);
        _out.Write(objectId);
        _out.Write(value);
    }

    public void WriteInt32Array(int objectId, ReadOnlySpan<int> values)
    {
        _out.Write(ArraySinglePrimitive);
        _out.Write(objectId);
        _out.Write(values.Length);
        _out.Write(PrimitiveInt32);
        foreach (int value in values)
            _out.Write(value);
    }

    /// <summary>Starts a one-dimensional array of a system class; the caller then writes the elements.</summary>
    public void WriteSystemClassArray(int objectId, int length, string elementClassName)
    {
        _out.Write(BinaryArray);
        _out.Write(objectId);
        _out.Write(BinaryArrayTypeSingle);
        _out.Write(1); // rank
        _out.Write(length);
        _out.Write(BinaryTypeSystemClass);
        _out.Write(elementClassName);
    }

    public void WriteMemberReference(int idRef)
    {
        _out.Write(MemberReference);
        _out.Write(idRef);
    }

    public void WriteObjectNull() => _out.Write(ObjectNull);

    public void WriteMessageEnd() => _out.Write(MessageEnd);

    public void WriteInt32(int value) => _out.Write(value);

    public void WriteBoolean(bool value) => _out.Write(value);

    /// <summary>
    /// Writes the date-time as its raw 64-bit form (ticks plus the kind in the top two bits), the
    /// way the platform's serializer does, so a local time stays a local time.
    /// </summary>
    public void WriteDateTime(DateTime value) => _out.Write(Unsafe.As<DateTime, long>(ref value));

    public void Flush() => _out.Flush();

    public void Dispose() => _out.Dispose();

    private void WriteClassMetadata(int objectId, string className, ClassLayout layout)
    {
        _out.Write(objectId);
        _out.Write(className);
        _out.Write(layout.Members.Length);
        foreach (var member in layout.Members)
            _out.Write(member.Name);
        foreach (var member in layout.Members)
            _out.Write(member.BinaryType);
        foreach (var member in layout.Members)
        {
            switch (member.BinaryType)
            {
                case BinaryTypePrimitive:
                case BinaryTypePrimitiveArray:
                    _out.Write(member.PrimitiveType);
                    break;
                case BinaryTypeSystemClass:
                    _out.Write(member.ClassName!);
                    break;
            }
        }
    }
}
