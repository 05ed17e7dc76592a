using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog;

/// <summary>
/// What a catalogue scene may know about the host that runs it, and ask of it: <see cref="AddThumbnail"/> pictures a
/// model (a character, a vacuum, a toy) into a texture that UI sprites then show by the id given.
/// </summary>
public sealed record SceneHost(string DataDirectory, bool DevelopmentKeys, Action<string, GameObject> AddThumbnail);
