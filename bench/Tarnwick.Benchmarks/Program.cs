using System.Reflection;
using BenchmarkDotNet.Running;
using Tarnwick.Benchmarks.Progress;

// The save crash report's victim: a process of its own, so the report can kill it.
if (args.Length == 2 && args[0] == SaveCrashChild.Verb) return SaveCrashChild.Run(args[1]);

// "reports" runs every frame-cost report (a class named *Report with a public static Run()); anything else goes to
// BenchmarkDotNet's switcher, which lists and filters the [Benchmark] classes.
if (args.Length > 0 && args[0] == "reports")
{
    var filter = args.Length > 1 ? args[1] : "";
    foreach (var type in typeof(Program).Assembly.GetTypes().OrderBy(t => t.Name))
    {
        if (!type.Name.EndsWith("Report", StringComparison.Ordinal)) continue;
        if (filter.Length > 0 && !type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)) continue;
        var run = type.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        if (run == null) continue;
        Console.WriteLine($"== {type.Name}");
        run.Invoke(null, null);
        Console.WriteLine();
    }
    return 0;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program
{
}
