namespace Tarnwick.Engine;

/// <summary>Marks a field that a copy of a template does not take over: it keeps the value its constructor gave it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
