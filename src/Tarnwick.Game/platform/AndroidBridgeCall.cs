namespace Tarnwick.Game.Platform;

/// <summary>One OS call the recording bridge would have made.</summary>
/// <param name="Kind">What kind of access it was.</param>
/// <param name="ClassName">The OS class of the target (the class itself for static access).</param>
/// <param name="Member">The method or field name; empty for <see cref="AndroidBridgeCallKind.FindClass"/> and <see cref="AndroidBridgeCallKind.Release"/>.</param>
/// <param name="Arguments">Copies of the arguments as they were at the call.</param>
public sealed record AndroidBridgeCall(AndroidBridgeCallKind Kind, string ClassName, string Member, IReadOnlyList<object> Arguments)
{
    public override string ToString() =>
        $"{Kind} {ClassName}.{Member}({string.Join(", ", Arguments.Select(Describe))})";

    private static string Describe(object argument) => argument switch
    {
        long[] longs => "long[] {" + string.Join(", ", longs) + "}",
        int[] ints => "int[] {" + string.Join(", ", ints) + "}",
        long l => l + "L",
        string s => "\"" + s + "\"",
        _ => argument.ToString() ?? "",
    };
}
