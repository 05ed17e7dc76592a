using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Avatar;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The follow camera: the rig (CameraScript) rides on the avatar, its pivot (<c>rot</c>) is pitched 48 degrees, and
/// the main camera sits back along the pivot and a little up it, so the avatar shows a little below the middle of
/// the screen and the island ahead fills the view.
/// </summary>
public static class CameraRigTemplate
{
    public const float Pitch = 48f;

    /// <summary>
    /// Vertical field of view, degrees. Narrow and far back rather than wide and close: the same 14 units of ground
    /// across at the avatar's feet (the start shows the town hall on the left and the recycler on the right), but
    /// less of the far island at the top of the screen, which keeps the triangles drawn near 13k on a new island.
    /// </summary>
    public const float FieldOfView = 46f;

    /// <summary>The camera's place on a 9:16 screen.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 2.9f, -30f);

    /// <summary>Further back on taller screens, which see less across.</summary>
    public static readonly Vector3 TallCameraPosition = new(0f, 3.4f, -35f);

    public static CameraScript Create(Color sky)
    {
        var rig = new GameObject("Camera Rig");
        var script = rig.AddComponent<CameraScript>();
        var rot = SceneParts.Child(rig, "Rot", Vector3.Zero, euler: new Vector3(Pitch, 0, 0));
        var cameraObject = SceneParts.Child(rot, "Main Camera", CameraPosition);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClip = 0.5f;
        camera.FarClip = 400f;
        camera.BackgroundColor = sky;
        script.rot = rot.Transform;
        var fog = rig.AddComponent<MapFog>();
        fog.pivot = rot.Transform;
        fog.fogStart = SceneLook.PlayFogStart;
        fog.fogEnd = SceneLook.PlayFogEnd;
        script.xPos = TallCameraPosition;
        return script;
    }
}
