using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Draws a rope through three transforms with the line renderer on its own object.</summary>
public class RopeCreator : Behaviour
{
    public Transform? startPos;
    public Transform? midPos;
    public Transform? endPos;

    private LineRenderer? line;

    protected override void Start()
    {
        line = GetComponent<LineRenderer>();
        if (line != null) line.PositionCount = 3;
    }

    protected override void Update()
    {
        if (line == null) return;
        if (startPos != null) line.SetPosition(0, startPos.Position);
        // Without a middle transform the middle point stays where it was last put.
        if (midPos != null) line.SetPosition(1, midPos.Position);
        if (endPos != null) line.SetPosition(2, endPos.Position);
    }
}
