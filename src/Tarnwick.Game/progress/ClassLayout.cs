namespace Tarnwick.Game.Progress;

/// <summary>Member names and their remoting types, as a class record's metadata lists them.</summary>
internal sealed class ClassLayout
{
    public ClassLayout(params MemberLayout[] members) => Members = members;

    public MemberLayout[] Members { get; }
}
