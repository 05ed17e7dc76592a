using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

#pragma warning disable SYSLIB0011 // BinaryFormatter is the oracle here, never part of the game.

/// <summary>The platform's own serializer, used to check our writer and reader against it.</summary>
internal static class BinaryFormatterOracle
{
    public static byte[] Serialize(object record, string libraryName)
    {
        var formatter = new BinaryFormatter { Binder = new RecordBinder(libraryName) };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, record);
        return stream.ToArray();
    }

    public static PlayerData Deserialize(byte[] bytes)
    {
        var formatter = new BinaryFormatter { Binder = new RecordBinder(libraryName: "") };
        using var stream = new MemoryStream(bytes);
        return (PlayerData)formatter.Deserialize(stream);
    }

    /// <summary>Names the record classes "PlayerData" in the given library, as the game's files do.</summary>
    private sealed class RecordBinder(string libraryName) : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            // The game's record and the test's variants of it (older or broken builds).
            if (serializedType.Name.StartsWith(PlayerDataWriter.RecordClassName, StringComparison.Ordinal))
            {
                assemblyName = libraryName;
                typeName = PlayerDataWriter.RecordClassName;
                return;
            }
            assemblyName = null;
            typeName = null;
        }

        public override Type? BindToType(string assemblyName, string typeName) =>
            typeName == PlayerDataWriter.RecordClassName ? typeof(PlayerData) : null;
    }
}
