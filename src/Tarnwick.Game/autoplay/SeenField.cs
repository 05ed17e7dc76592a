using System.Numerics;

namespace Tarnwick.Game.Autoplay;

/// <summary>A garbage field that is on show: its middle, how far it spreads, and how many pieces lie on it now.</summary>
public sealed record SeenField(Vector3 Centre, float Radius, int Pieces);
