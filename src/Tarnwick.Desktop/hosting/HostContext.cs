namespace Tarnwick.Desktop.Hosting;

/// <summary>What a hosted scene may know about the host that runs it.</summary>
internal sealed record HostContext(string DataDirectory, bool DevelopmentKeys);
