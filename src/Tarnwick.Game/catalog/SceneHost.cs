using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog;

/// <summary>
/// What a catalogue scene may know about the host that runs it, and ask of it: <see cref="AddThumbnail"/> pictures a
/// model (a character, a vacuum, a toy) into a texture that UI sprites then show by the id given, before the first
/// frame is drawn. <see cref="AddTemplateThumbnail"/> does the same for a template that nothing changes any more: the
/// host may picture it during the first scene's frames instead, and does so before it draws any other scene, so a
/// first screen that shows no pictures comes up sooner. Without it, templates are pictured as <see cref="AddThumbnail"/> does.
/// </summary>
public sealed record SceneHost(string DataDirectory, bool DevelopmentKeys, Action<string, GameObject> AddThumbnail,
    Action<string, GameObject>? AddTemplateThumbnail = null)
{
    /// <summary>Pictures a template now or during the first scene's frames, whichever the host offers.</summary>
    public void PictureTemplate(string id, GameObject template) => (AddTemplateThumbnail ?? AddThumbnail)(id, template);
}
