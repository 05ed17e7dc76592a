/*
 * Pins down when ThumbnailQueue renders its two kinds of entry: pictures asked for now, which
 * RenderAsked handles, and templates, which RenderDue spreads over frames. Each test fills a queue
 * through the Queue helper and passes Render as the callback, so the order and number of
 * renderings can be read from the rendered list. The active scene handed to RenderDue matters,
 * because a change of scene ends the one-a-frame pace.
 */
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Tests.Rendering;

public sealed class ThumbnailQueueTests
{
    private readonly List<string> rendered = new();

    private void Render(string id, GameObject model) => rendered.Add(id);

    private static ThumbnailQueue Queue(int templates, params string[] now)
    {
        var queue = new ThumbnailQueue();
        // One model serves all the entries, since Render records just the id and ignores the
        // object.
        var model = new GameObject("Model");
        for (int i = 0; i < templates; i++) queue.AddTemplate("toy-" + i, model);
        foreach (var id in now) queue.Add(id, model);
        return queue;
    }

    [Fact]
    public void Pictures_asked_for_now_are_all_rendered_before_the_first_frame_and_only_once()
    {
        var world = new World();
        var queue = Queue(templates: 0, "character", "tank");

        queue.RenderAsked(Render);
        queue.RenderDue(world.Scenes.Active, Render);
        // Repeated frames after the pictures are done would show a second rendering as extra
        // entries in the list.
        queue.RenderDue(world.Scenes.Active, Render);

        Assert.Equal(new[] { "character", "tank" }, rendered);
        Assert.Equal(0, queue.Pending);
    }

    [Fact]
    public void Templates_wait_for_the_first_frame_then_go_one_a_frame_while_its_scene_lasts()
    {
        var world = new World();
        var queue = Queue(templates: 3);
        var loading = world.Scenes.Active;

        queue.RenderAsked(Render);
        // The first RenderDue call renders no template; it stands for the frame that has to appear
        // without waiting for pictures.
        queue.RenderDue(loading, Render);
        Assert.Empty(rendered);

        queue.RenderDue(loading, Render);
        Assert.Equal(new[] { "toy-0" }, rendered);
        queue.RenderDue(loading, Render);
        queue.RenderDue(loading, Render);
        // Three calls are enough for three templates, counting the one before the assert above, so
        // this last one runs on an empty queue and must add nothing.
        queue.RenderDue(loading, Render);

        Assert.Equal(new[] { "toy-0", "toy-1", "toy-2" }, rendered);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Every_template_left_is_rendered_once_before_a_frame_of_another_scene(int framesOfTheFirstScene)
    {
        var world = new World();
        world.Scenes.Register(0, "Loading", _ => { });
        world.Scenes.Register(1, "Island", _ => { });
        world.Scenes.LoadScene(0);
        var queue = Queue(templates: 5);

        // This first frame renders nothing, so with 0 further frames all five templates are left
        // for the scene change, and with 2 further frames toy-0 and toy-1 are done and three are
        // left.
        queue.RenderDue(world.Scenes.Active, Render);
        for (int i = 0; i < framesOfTheFirstScene; i++) queue.RenderDue(world.Scenes.Active, Render);
        world.Scenes.LoadScene(1);
        queue.RenderDue(world.Scenes.Active, Render);
        queue.RenderDue(world.Scenes.Active, Render);

        Assert.Equal(Enumerable.Range(0, 5).Select(i => "toy-" + i), rendered);
        Assert.Equal(0, queue.Pending);
    }

    [Fact]
    public void A_picture_that_fails_is_not_tried_again_and_the_rest_stay_queued()
    {
        var world = new World();
        var queue = Queue(templates: 1, "broken");

        // The callback's exception reaches the caller, yet "broken" must have left the queue by
        // then, or the next RenderAsked would record it.
        Assert.Throws<ArgumentException>(() => queue.RenderAsked((id, _) => throw new ArgumentException(id + " has no mesh to picture.")));
        queue.RenderAsked(Render);

        Assert.Empty(rendered);
        // The one entry still pending is the template, which RenderAsked does not touch.
        Assert.Equal(1, queue.Pending);
    }
}
