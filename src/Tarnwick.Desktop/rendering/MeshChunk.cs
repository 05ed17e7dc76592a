using System.Numerics;

namespace Tarnwick.Desktop.Rendering;

/// <summary>A run of a big mesh's uploaded vertices that lie close together, with a sphere round them (mesh space).</summary>
internal readonly record struct MeshChunk(int FirstVertex, int VertexCount, Vector3 Centre, float Radius);
