/*
 * Compose rebuilds one reused draw list on each call. It sorts a snapshot of the enabled
 * renderers, lets the cameras draw what they see in order of depth, then draws the overlays to the
 * screen in pixels. Renderers and cameras join and leave from their own OnEnable and OnDisable.
 * Renderers and effects record into the same list, so its target, clip and view are set before
 * each pass.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Turns the enabled cameras and renderers into the frame's draw list.</summary>
internal sealed class FrameComposer
{
    private readonly HashSet<Renderer> renderers = [];
    private readonly List<Entry> sorted = [];
    private long enabledSoFar;

    public DrawList DrawList { get; } = new();

    public List<Camera> Cameras { get; } = [];

    public Dictionary<string, RenderTexture> GlobalTextures { get; } = [];

    public void Add(Renderer renderer)
    {
        // Enabling again takes a new number, so the renderer then draws after its equals. Distinct
        // numbers leave no ties, which keeps the unstable sort repeatable.
        renderer.EnableOrder = enabledSoFar++;
        renderers.Add(renderer);
    }

    public void Remove(Renderer renderer) => renderers.Remove(renderer);

    public DrawList Compose()
    {
        sorted.Clear();
        foreach (var renderer in renderers)
        {
            sorted.Add(new Entry(renderer));
        }

        CollectionsMarshal.AsSpan(sorted).Sort();
        Cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

        DrawList.Reset();
        foreach (var camera in Cameras)
        {
            DrawThrough(camera);
        }

        // This also widens the clip, left at the last camera's rectangle, to the whole screen.
        DrawList.SetTarget(null);
        DrawList.View = Matrix3x2.Identity;
        DrawRenderers(null);
        return DrawList;
    }

    private void DrawThrough(Camera camera)
    {
        DrawList.SetTarget(camera.TargetTexture);
        // Must follow SetTarget, which resets the clip to the whole target.
        DrawList.Clip = camera.PixelRect;
        DrawList.View = camera.WorldToScreenMatrix;
        if (camera.Background is { } background)
        {
            DrawList.Clear(background);
        }

        DrawRenderers(camera);
        foreach (var effect in camera.Effects)
        {
            Host.Current.Guard(static call => call.effect.Apply(call.DrawList), (effect, DrawList), camera);
        }
    }

    private void DrawRenderers(Camera? camera)
    {
        var host = Host.Current;
        foreach (var entry in sorted)
        {
            var renderer = entry.Renderer;
            if (camera is null ? renderer.IsOverlay : !renderer.IsOverlay && renderer.IsSeenBy(camera))
            {
                host.Guard(static call => call.renderer.Draw(call.DrawList), (renderer, DrawList), renderer);
            }
        }
    }

    private readonly struct Entry(Renderer renderer) : IComparable<Entry>
    {
        /// <summary>
        /// Smaller keys draw first, hence the negated Z: within one layer and order, Z 10 gives -10
        /// and lands beneath Z 2 at -2.
        /// </summary>
        private readonly (int Layer, int Order, float Nearness, long Enabled) key =
            (renderer.SortingLayer, renderer.SortingOrder, -renderer.Transform.Position.Z, renderer.EnableOrder);

        public Renderer Renderer { get; } = renderer;

        public int CompareTo(Entry other) => key.CompareTo(other.key);
    }
}
