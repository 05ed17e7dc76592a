using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Pictures asked for while the scene is built, which may be on another thread and before the renderer exists; the
/// main thread renders them between frames. Pictures asked for now are all rendered before the next frame. Templates
/// wait until the first frame is out, then go one a frame while that frame's scene lasts, and all that are left go
/// before a frame of any other scene is drawn.
/// </summary>
internal sealed class ThumbnailQueue
{
    private readonly object gate = new();
    private readonly Queue<(string Id, GameObject Model)> now = new();
    private readonly Queue<(string Id, GameObject Model)> templates = new();
    private readonly List<(string Id, GameObject Model)> due = new();
    private Scene? firstScene;

    /// <summary>Queues a picture of <paramref name="model"/> as it is now, rendered before the next frame.</summary>
    public void Add(string id, GameObject model)
    {
        lock (gate) now.Enqueue((id, model));
    }

    /// <summary>Queues a picture of a template that nothing changes any more, rendered during the first scene's frames.</summary>
    public void AddTemplate(string id, GameObject template)
    {
        lock (gate) templates.Enqueue((id, template));
    }

    public int Pending
    {
        get
        {
            lock (gate) return now.Count + templates.Count;
        }
    }

    /// <summary>Renders the pictures asked for now, through <paramref name="render"/>, on the thread that owns the renderer.</summary>
    public void RenderAsked(Action<string, GameObject> render) => Render(render, drawing: null);

    /// <summary>
    /// Renders what is due before a frame of <paramref name="drawing"/> is drawn: the pictures asked for now, and the
    /// templates by the rule above. The first call only notes the first frame's scene.
    /// </summary>
    public void RenderDue(Scene drawing, Action<string, GameObject> render) => Render(render, drawing);

    private void TakeDueTemplates(Scene drawing)
    {
        if (firstScene == null) firstScene = drawing;
        else if (!ReferenceEquals(drawing, firstScene)) while (templates.Count > 0) due.Add(templates.Dequeue());
        else if (templates.Count > 0) due.Add(templates.Dequeue());
    }

    private void Render(Action<string, GameObject> render, Scene? drawing)
    {
        lock (gate)
        {
            while (now.Count > 0) due.Add(now.Dequeue());
            if (drawing != null) TakeDueTemplates(drawing);
        }
        // Rendered outside the lock: a picture takes milliseconds, and the build thread may still be queueing.
        try
        {
            foreach (var (id, model) in due) render(id, model);
        }
        finally
        {
            due.Clear();
        }
    }
}
