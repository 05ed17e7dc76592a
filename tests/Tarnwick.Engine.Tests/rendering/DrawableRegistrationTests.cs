/*
 * Checks that each drawable kind enters and leaves the world's live set as its state changes. The
 * theory passes a type name, the switch turns it into a generic call, and Check takes one drawable
 * and its copy through adding, disabling, deactivating and destroying.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Rendering;

public class DrawableRegistrationTests
{
    /// <summary>
    /// A kind added here needs a matching case in the switch, or the test throws.
    /// </summary>
    public static TheoryData<string> Kinds => new() { nameof(SpriteRenderer), nameof(LineRenderer), nameof(WorldText), nameof(ParticleSystem) };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_drawable_is_in_its_live_set_exactly_while_enabled_and_active(string kind)
    {
        switch (kind)
        {
            case nameof(SpriteRenderer): Check<SpriteRenderer>(); break;
            case nameof(LineRenderer): Check<LineRenderer>(); break;
            case nameof(WorldText): Check<WorldText>(); break;
            case nameof(ParticleSystem): Check<ParticleSystem>(); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    private static void Check<T>() where T : Behaviour, ILiveSetMember, new()
    {
        var world = new World();
        var set = world.Rendering.Of<T>();
        var template = new GameObject("thing");
        var drawable = template.AddComponent<T>();
        Assert.Equal(0, set.Count); // a template is not drawn

        world.Scenes.Active.Add(template);
        // Instantiate puts the copy into the active scene itself, so the set holds it without a
        // second Add.
        var copy = GameObject.Instantiate(template).GetComponent<T>()!;
        Assert.Equal(new[] { drawable, copy }, set.Items.ToArray());

        drawable.Enabled = false;
        Assert.Equal(new[] { copy }, set.Items.ToArray());
        drawable.Enabled = true;
        copy.GameObject.SetActive(false);
        Assert.Equal(new[] { drawable }, set.Items.ToArray());

        GameObject.Destroy(drawable.GameObject);
        Assert.Equal(0, set.Count);
    }
}
