namespace Tarnwick.Game.Platform;

/// <summary>
/// The records of the calls a recording bridge has seen, found again by their values: a call made again with the same
/// kind, target class, member and arguments (the same vibration, pickup after pickup) is the same record again, so
/// recording it makes no new object. A record keeps copies of the arrays it was given; the table forgets everything
/// once it holds <see cref="Capacity"/> records, so calls that never repeat do not pile up.
/// </summary>
internal sealed class RecordedCallTable
{
    public const int Capacity = 512;

    // Full size from the start: the first of each vibration in play adds its record without growing the table.
    private readonly Dictionary<CallValues, AndroidBridgeCall> known = new(Capacity, CallValuesComparer.Instance);

    /// <summary>The record of this call: an earlier one with the same values, or a new one holding copies of the arguments.</summary>
    public AndroidBridgeCall Get(AndroidBridgeCallKind kind, string className, string member, object[] args)
    {
        if (known.TryGetValue(new CallValues(kind, className, member, args), out var call)) return call;
        if (known.Count >= Capacity) known.Clear();
        var copies = new object[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            copies[i] = args[i] is Array array ? array.Clone() : args[i];
        }
        call = new AndroidBridgeCall(kind, className, member, copies);
        // Keyed by the copies, never by the caller's array, which it may fill anew for its next call.
        known.Add(new CallValues(kind, className, member, copies), call);
        return call;
    }

    private readonly record struct CallValues(AndroidBridgeCallKind Kind, string ClassName, string Member, object[] Args);

    private sealed class CallValuesComparer : IEqualityComparer<CallValues>
    {
        public static readonly CallValuesComparer Instance = new();

        public bool Equals(CallValues x, CallValues y)
        {
            if (x.Kind != y.Kind || x.Args.Length != y.Args.Length) return false;
            if (!string.Equals(x.ClassName, y.ClassName, StringComparison.Ordinal)) return false;
            if (!string.Equals(x.Member, y.Member, StringComparison.Ordinal)) return false;
            for (int i = 0; i < x.Args.Length; i++)
            {
                if (!SameValue(x.Args[i], y.Args[i])) return false;
            }
            return true;
        }

        public int GetHashCode(CallValues call)
        {
            var hash = new HashCode();
            hash.Add(call.Kind);
            hash.Add(call.ClassName, StringComparer.Ordinal);
            hash.Add(call.Member, StringComparer.Ordinal);
            foreach (var arg in call.Args)
            {
                switch (arg)
                {
                    case long[] longs:
                        foreach (long l in longs) hash.Add(l);
                        break;
                    case int[] ints:
                        foreach (int n in ints) hash.Add(n);
                        break;
                    case Array array:
                        hash.Add(array.Length);
                        break;
                    default:
                        hash.Add(arg);
                        break;
                }
            }
            return hash.ToHashCode();
        }

        // Arrays by their elements (the Java arrays the bridge passes); other arrays never match, so they are always copied.
        private static bool SameValue(object? a, object? b) => (a, b) switch
        {
            (null, null) => true,
            (null, _) or (_, null) => false,
            (long[] x, long[] y) => x.AsSpan().SequenceEqual(y),
            (int[] x, int[] y) => x.AsSpan().SequenceEqual(y),
            (Array, _) or (_, Array) => false,
            _ => a.GetType() == b.GetType() && a.Equals(b),
        };
    }
}
