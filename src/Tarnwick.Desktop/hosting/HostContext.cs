namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// What a hosted scene may know about the host that runs it, and ask of it: <see cref="AddThumbnail"/> pictures a
/// model (a character, a vacuum, a toy) into a texture that UI sprites then show by the id given.
/// </summary>
internal sealed record HostContext(string DataDirectory, bool DevelopmentKeys, Action<string, Engine.GameObject> AddThumbnail);
