namespace Tarnwick.Game.Progress;

/// <summary>
/// The names the platform's serializer gives the system types of the save record. It writes
/// system types under their old "mscorlib" identity, which every .NET reads back.
/// </summary>
internal static class SystemTypeNames
{
    private const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string Int32Arg = "[System.Int32, " + Mscorlib + "]";
    private const string StringArg = "[System.String, " + Mscorlib + "]";

    public const string ListOfInt32 = "System.Collections.Generic.List`1[" + Int32Arg + "]";

    public const string DictionaryInt32Int32 = "System.Collections.Generic.Dictionary`2[" + Int32Arg + "," + Int32Arg + "]";
    public const string DictionaryStringInt32 = "System.Collections.Generic.Dictionary`2[" + StringArg + "," + Int32Arg + "]";

    public const string ComparerInt32 = "System.Collections.Generic.GenericEqualityComparer`1[" + Int32Arg + "]";
    public const string ComparerString = "System.Collections.Generic.GenericEqualityComparer`1[" + StringArg + "]";

    public const string PairInt32Int32 = "System.Collections.Generic.KeyValuePair`2[" + Int32Arg + "," + Int32Arg + "]";
    public const string PairStringInt32 = "System.Collections.Generic.KeyValuePair`2[" + StringArg + "," + Int32Arg + "]";
}
