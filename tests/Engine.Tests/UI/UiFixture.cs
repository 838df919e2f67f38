/*
 * Gives each UI test its own host and root canvas, and helpers that build boxes and probe screen
 * points.
 */
namespace Engine.Tests;

/// <summary>A host with an overlay canvas whose units are screen pixels.</summary>
public abstract class UiFixture : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so the host exists when the canvas is made.
    /// </summary>
    protected UiFixture() => Root = NewCanvas().RectTransform;

    protected HeadlessHost Host { get; } = new() { DrawsFrames = true };

    protected RectTransform Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Canvas NewCanvas(Action<Canvas>? configure = null) => RectTransform.Create("Canvas").SceneObject.AddComponent(configure);

    /// <summary>An image, placed from its parent's lower left corner.</summary>
    protected static SceneObject Box(Transform parent, float x, float y, float width = 100, float height = 100, string name = "")
    {
        var rect = RectTransform.Create(name, parent);
        // Anchors that meet in one point also keep the box at its size when its parent is resized.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        (rect.AnchoredPosition, rect.Size) = (new Vector2(x, y), new Vector2(width, height));
        return rect.SceneObject.AddComponent<Image>().SceneObject;
    }

    protected static RectTransform RectOf(SceneObject widget) => (RectTransform)widget.Transform;

    /// <summary>
    /// Null means that nothing was hit, while an unnamed box gives an empty string.
    /// </summary>
    protected static string? HitAt(float x, float y) => EventSystem.Raycast(new Vector2(x, y))?.Name;
}
