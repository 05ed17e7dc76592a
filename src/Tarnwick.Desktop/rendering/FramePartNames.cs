/*
 * Turns command-line words into frame parts and back by scanning one table, so a part without a
 * row can be neither parsed nor listed.
 */
namespace Tarnwick.Desktop.Rendering;

/// <summary>The names the command line gives the frame's parts.</summary>
internal static class FramePartNames
{
    private static readonly (string Name, FramePart Part)[] Table =
    [
        ("water", FramePart.Water),
        ("shadows", FramePart.Shadows),
        ("see-through", FramePart.SeeThrough),
        ("world-labels", FramePart.WorldLabels),
        ("ui", FramePart.Interface),
        ("solid-singles", FramePart.SolidSingles),
        ("solid-groups", FramePart.SolidGroups),
        ("textures", FramePart.Textures),
    ];

    public static string All => string.Join(", ", Table.Select(t => t.Name));

    public static bool TryParse(string name, out FramePart part)
    {
        foreach (var (n, p) in Table)
        {
            if (string.Equals(n, name, StringComparison.Ordinal))
            {
                part = p;
                return true;
            }
        }
        // The default equals Water, the enum's first value, so only the false result tells a
        // failed parse from a real one.
        part = default;
        return false;
    }

    /// <summary>
    /// First throws InvalidOperationException for a part that has no row in the table.
    /// </summary>
    public static string Name(FramePart part) => Table.First(t => t.Part == part).Name;
}
