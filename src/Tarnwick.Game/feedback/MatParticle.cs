using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>A coin or garbage token that flies along a short arc and removes itself.</summary>
public class MatParticle : Behaviour
{
    private Vector3 startPos;
    private Vector3 firstPos;
    private Vector3 endPos;
    private Vector3 midPos;

    public void SetParticle(Vector3 _startPos, Vector3 _endPos) { }

    public void SetParticle(Vector3 _startPos, Vector3 _firstPos, Vector3 _endPos) { }

    public void GoToPos() { }

    public void GoToPosMany() { }
}
