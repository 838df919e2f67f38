namespace Engine;

/// <summary>Something that draws. Order: sorting layer, sorting order, far to near, then order of enabling.</summary>
public abstract class Renderer : Component
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public Material? Material { get; set; }

    /// <summary>Drawn after all cameras, with screen pixels for world units.</summary>
    internal virtual bool IsOverlay => false;

    [field: NotCloned]
    internal long EnableOrder { get; set; }

    internal virtual bool IsSeenBy(Camera camera) => (camera.CullingMask & (1 << SceneObject.Layer)) != 0;

    protected internal abstract void Draw(DrawList list);

    protected override void OnEnable() => Host.Current.Composer.Add(this);

    protected override void OnDisable() => Host.Current.Composer.Remove(this);
}
