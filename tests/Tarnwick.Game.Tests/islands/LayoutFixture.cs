/*
 * Supplies the loader tests with one valid layout text and edits it by path. With parses the text
 * into a node tree, Walk turns the path into steps and descends to the parent of the last one, and
 * With then sets or removes that step and serialises the tree. Each call parses its input anew, so
 * several edits are made by passing one result on as the next layout.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarnwick.Game.Tests.Islands;

/// <summary>
/// The smallest layout that loads, and a way to break one field of it: a path such as "areas[0].coinChance" and the
/// JSON to put there (null removes the field).
/// </summary>
internal static class LayoutFixture
{
    public const string FileName = "test.json";

    /// <summary>
    /// Tests count on the indexes and sizes here and on what is left out, such as the area's count
    /// and distance, so a change to this text can alter what they expect.
    /// </summary>
    public const string Valid = """
        {
          "name": "Test Isle",
          "start": [0, -5],
          "ground": { "land": [ { "shape": "ellipse", "center": [0, 0], "radius": [12, 10] } ], "shoreWidth": 2 },
          "paths": [ { "points": [[0, -8], [0, 6]], "width": 2 } ],
          "decorations": [ { "kind": "tree", "at": [-6, 4] }, { "kind": "fence", "at": [3, 3], "length": 4 } ],
          "buildings": [
            { "name": "Hall", "kind": "main", "at": [-4, 3], "price": 0, "currency": "coin", "window": "vacume", "unlockZone": [-4, 0] },
            { "name": "Recycler", "kind": "recycling", "at": [5, 3], "price": 40, "currency": "garbage", "window": "none",
              "levelAdder": true, "objToShow": "Hall", "unlockZone": [5, 0] },
            { "name": "Harbour", "kind": "exit", "at": [0, 7], "price": 60, "currency": "coin", "window": "none", "unlockZone": [2, 5], "stage": 1 }
          ],
          "areas": [
            { "name": "Yard", "kind": "main", "at": [0, -2], "halfSize": [3, 2], "coinChance": 0.1, "grassCount": 5, "reportsTo": ["Hall"] }
          ],
          "stages": [ { "goal": "Recycler" }, { "goal": "Harbour" } ],
          "exit": { "at": [0, 0, 12], "endPos": [0, 0, 40] }
        }
        """;

    public static string With(string path, string? json) => With(Valid, path, json);

    /// <summary>The same change made to another layout text (one of <see cref="Valid"/> already changed, say).</summary>
    public static string With(string layout, string path, string? json)
    {
        var root = JsonNode.Parse(layout, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var (parent, last) = Walk(root, path);
        if (last is int index)
        {
            var array = parent.AsArray();
            // The index must already exist: an element can be replaced or dropped, not appended.
            if (json == null) array.RemoveAt(index);
            else array[index] = JsonNode.Parse(json);
        }
        else
        {
            var obj = parent.AsObject();
            // Removing an absent field does nothing, and setting an absent one adds it, which is
            // how a test gives a building an area or a home.
            if (json == null) obj.Remove((string)last);
            else obj[(string)last] = JsonNode.Parse(json);
        }
        return root.ToJsonString();
    }

    /// <summary>
    /// For areas[0].reportsTo[0] the steps are areas, 0, reportsTo, 0; the node returned is the
    /// reportsTo array and Last is the int 0. The steps before the last must exist in the layout.
    /// </summary>
    private static (JsonNode Parent, object Last) Walk(JsonNode root, string path)
    {
        var steps = new List<object>();
        foreach (var part in path.Split('.'))
        {
            int bracket = part.IndexOf('[');
            steps.Add(bracket < 0 ? part : part[..bracket]);
            for (int b = bracket; b >= 0; b = part.IndexOf('[', b + 1))
            {
                int end = part.IndexOf(']', b);
                steps.Add(int.Parse(part[(b + 1)..end], CultureInfo.InvariantCulture));
            }
        }
        var node = root;
        for (int i = 0; i < steps.Count - 1; i++) node = steps[i] is int n ? node[n]! : node[(string)steps[i]]!;
        return (node, steps[^1]);
    }
}
