namespace Tarnwick.Desktop.Hosting;

/// <summary>What one frame of a `--frame-report` run cost and drew.</summary>
/// <param name="Frame">the frame's number, from 1</param>
/// <param name="Milliseconds">the whole frame, input to present</param>
/// <param name="TickMilliseconds">the engine's tick alone</param>
/// <param name="TickBytes">managed bytes the main thread allocated in the tick</param>
/// <param name="HostBytes">managed bytes the main thread allocated in the rest of the frame (input, drawing, UI)</param>
/// <param name="Triangles">3D triangles sent</param>
/// <param name="DrawCalls">3D draw calls issued</param>
/// <param name="Collections">garbage collections of any generation that ended in the frame</param>
/// <param name="Uploads">meshes and textures sent to the GPU in the frame</param>
/// <param name="Scene">the build index of the scene the frame showed</param>
/// <param name="PartLeftOut">under `--frame-part-cost`: whether the frame left the part out; null for a frame that counts for neither side</param>
/// <param name="PlayerBytes">under `--autoplay`: managed bytes of the autoplay player's own looking and planning, not the game's, so not in <paramref name="HostBytes"/></param>
internal readonly record struct FrameSample(int Frame, double Milliseconds, double TickMilliseconds, long TickBytes, long HostBytes,
    int Triangles, int DrawCalls, int Collections, int Uploads, int Scene, bool? PartLeftOut = null, long PlayerBytes = 0)
{
    public long Bytes => TickBytes + HostBytes;
}
