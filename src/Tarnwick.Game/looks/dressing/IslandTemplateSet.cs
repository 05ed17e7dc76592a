using System.Runtime.ExceptionServices;
using Tarnwick.Engine;
using Tarnwick.Game.Islands;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// Every island's template, built side by side: the islands take most of the start-up's content time and share
/// nothing but the builder's read-only meshes and materials, so each one is built on its own thread.
/// </summary>
public static class IslandTemplateSet
{
    /// <summary>
    /// The templates in layout order. A failure is rethrown as it was thrown (the first failing island in layout
    /// order), once every island has finished, so no builder thread is left running behind it.
    /// </summary>
    public static List<GameObject> Build(IslandTemplateBuilder builder, IReadOnlyList<IslandLayout> layouts)
    {
        var islands = new GameObject[layouts.Count];
        var failures = new ExceptionDispatchInfo?[layouts.Count];
        Parallel.For(0, layouts.Count, i =>
        {
            try
            {
                islands[i] = builder.Build(layouts[i]);
            }
            catch (Exception e)
            {
                failures[i] = ExceptionDispatchInfo.Capture(e);
            }
        });
        foreach (var failure in failures) failure?.Throw();
        return islands.ToList();
    }
}
