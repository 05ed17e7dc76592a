/*
 * Checks that IslandTemplateSet.Build gives the same islands as calling the builder on one layout
 * after another, and that a builder's error comes through as it was thrown. Describe flattens a
 * template into text so that two separately built trees can be compared as strings. Each test gets
 * a new builder from Builder, which shares one IslandMaterials between the builder, its effects
 * and its grass.
 */
using System.Globalization;
using System.Text;
using Tarnwick.Engine;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Looks.Dressing;
using Tarnwick.Game.Looks.Models;
using Tarnwick.Game.Scenes;

namespace Tarnwick.Game.Tests.Looks.Dressing;

public sealed class IslandTemplateSetTests
{
    private static IslandTemplateBuilder Builder()
    {
        var materials = new IslandMaterials();
        var effects = new EffectTemplates(materials);
        return new IslandTemplateBuilder(materials, effects.OpenBurst, GrassTemplate.Create(materials));
    }

    /// <summary>Every object's path, place, components and mesh (with its first vertices), in hierarchy order.</summary>
    private static string Describe(GameObject root)
    {
        var text = new StringBuilder();
        void Walk(GameObject go, string path)
        {
            var t = go.Transform;
            text.Append(CultureInfo.InvariantCulture, $"{path} {t.LocalPosition} {t.LocalRotation} {t.LocalScale} {go.ActiveSelf}");
            var renderer = go.GetComponent<MeshRenderer>();
            if (renderer?.Mesh is { } mesh)
            {
                text.Append(CultureInfo.InvariantCulture, $" {mesh.Name} {mesh.Vertices.Length} {mesh.Triangles.Length} {mesh.BoundsMin} {mesh.BoundsMax}");
                // Eight vertices keep the text short, with the counts and bounds standing for the
                // rest of the mesh.
                foreach (var v in mesh.Vertices.Take(8)) text.Append(CultureInfo.InvariantCulture, $" {v}");
            }
            text.AppendLine();
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).GameObject, path + "/" + t.GetChild(i).GameObject.Name);
        }
        Walk(root, root.Name);
        return text.ToString();
    }

    [Fact]
    public void Islands_built_side_by_side_match_islands_built_one_after_another()
    {
        var layouts = IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder);
        var builder = Builder();

        var together = IslandTemplateSet.Build(builder, layouts);
        // The same builder serves both runs, so anything it keeps from the first must not change
        // what the second makes.
        var inTurn = layouts.Select(builder.Build).ToList();

        Assert.Equal(layouts.Select(l => "Island " + l.Name), together.Select(i => i.Name));
        for (int i = 0; i < layouts.Count; i++) Assert.Equal(Describe(inTurn[i]), Describe(together[i]));
    }

    [Fact]
    public void A_failing_island_stops_the_build_with_its_own_exception_the_first_in_layout_order()
    {
        var layouts = IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder).ToList();
        // Past the checks a stage goal naming no building would fail in the builder; two such islands, the earlier wins.
        layouts[1].Stages![0].Goal = "Nowhere One";
        // Index 3 needs at least four shipped layouts. Both goals are changed after loading, so
        // the loader's check of goal names does not see them.
        layouts[3].Stages![0].Goal = "Nowhere Three";

        // Throws accepts this exact type alone, so an AggregateException wrapped around the
        // builder's error would fail the test.
        var thrown = Assert.Throws<KeyNotFoundException>(() => IslandTemplateSet.Build(Builder(), layouts));

        Assert.Contains("Nowhere One", thrown.Message);
    }
}
