namespace Engine;

public enum CanvasMode
{
    /// <summary>Covers the screen, above every camera.</summary>
    Overlay,

    /// <summary>Fills its camera's view and sorts among the sprites there. An overlay while it has no camera.</summary>
    Camera,

    /// <summary>Stands in the world like a sprite.</summary>
    World,
}

/// <summary>
/// Draws the graphics of its tree in hierarchy order. A canvas inside another takes that one's mode and camera,
/// and matters only when it overrides the sorting.
/// </summary>
public sealed class Canvas : Renderer
{
    public CanvasMode Mode { get; set; }

    /// <summary>In the world, the camera that pointers look through; the main one when there is none.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Lifts a nested canvas out of the hierarchy order, and out of the masks around it.</summary>
    public bool OverrideSorting { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    internal override bool IsOverlay => Root is { Mode: not CanvasMode.World } root && (root.Mode == CanvasMode.Overlay || !root.WorldCamera);

    /// <summary>None for an overlay.</summary>
    internal Camera? EventCamera => IsOverlay ? null : Root.WorldCamera is var camera && camera ? camera : Camera.Main;

    private Canvas Root
    {
        get
        {
            var root = this;
            for (var node = Transform.Parent; node is not null; node = node.Parent)
            {
                root = node.GetComponent<Canvas>() ?? root;
            }

            return root;
        }
    }

    private bool StandsAlone => OverrideSorting || Root == this;

    public Vector2 ScreenToWorld(Vector2 screen) => EventCamera?.ScreenToWorld(screen).ToVector2() ?? screen;

    internal override bool IsSeenBy(Camera camera) => Root is { Mode: CanvasMode.Camera } root ? root.WorldCamera == camera : base.IsSeenBy(camera);

    /// <summary>Stretches a screen canvas over its view.</summary>
    internal void Fit()
    {
        if (Mode == CanvasMode.World || Root != this)
        {
            return;
        }

        var camera = EventCamera;
        var pixels = camera?.PixelRect.Size ?? Screen.Size;
        var scale = GetComponent<CanvasScaler>()?.ScaleFor(pixels) ?? 1;
        var rect = RectTransform;
        rect.Size = pixels / scale;
        rect.LocalScale = new Vector3(scale / (camera?.PixelsPerUnit ?? 1));
        rect.Position = (camera?.Transform.Position.ToVector2() ?? (pixels / 2)).ToVector3(rect.Position.Z);
    }

    /// <summary>The topmost graphic that takes pointers at a screen position.</summary>
    internal Graphic? Raycast(Vector2 screen)
    {
        var isInView = IsOverlay || (EventCamera is { IsActiveAndEnabled: true } camera && camera.PixelRect.Contains(screen));
        return StandsAlone && isInView && CanvasGroup.Around(Transform.Parent).BlocksRaycasts ? Raycast(Transform, ScreenToWorld(screen)) : null;
    }

    protected internal override void Draw(DrawList list)
    {
        if (StandsAlone)
        {
            Draw(Transform, list, CanvasGroup.Around(Transform.Parent).Alpha);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RectTransform.Canvas = this;
        Host.Current.Ui.Canvases.Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RectTransform.Canvas = null;
        Host.Current.Ui.Canvases.Remove(this);
    }

    private static bool IsDrawnWithParent(Transform child) =>
        child.SceneObject.ActiveSelf && child is not RectTransform { Canvas.OverrideSorting: true };

    private static void Draw(Transform node, DrawList list, float alpha)
    {
        var clip = list.Clip;
        if (node is RectTransform rect)
        {
            alpha *= rect.Group?.Alpha ?? 1;
            if (alpha <= 0)
            {
                return;
            }

            rect.Graphic?.Draw(list, alpha);
            if (rect.Clips)
            {
                list.Clip = clip.Intersect(rect.Rect.Transformed(rect.LocalToWorld * list.View));
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is var child && IsDrawnWithParent(child))
            {
                Draw(child, list, alpha);
            }
        }

        list.Clip = clip;
    }

    private static Graphic? Raycast(Transform node, Vector2 world)
    {
        var rect = node as RectTransform;
        if (rect is { Group.BlocksRaycasts: false } || (rect is { Clips: true } && !rect.Contains(world)))
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (node.GetChild(i) is var child && IsDrawnWithParent(child) && Raycast(child, world) is { } hit)
            {
                return hit;
            }
        }

        return rect is { Graphic: { RaycastTarget: true } graphic } && rect.Contains(world) ? graphic : null;
    }
}
