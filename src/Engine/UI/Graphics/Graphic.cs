namespace Engine;

/// <summary>What a canvas draws in a rectangle. An object has at most one.</summary>
public abstract class Graphic : Widget, IColored
{
    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>Pointers stop here, however transparent it is.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A control's state, kept apart so that it never fights with fades of <see cref="Color"/>.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal void Draw(DrawList list, float alpha) => Draw(list, Tint.WithAlpha(Tint.A * alpha));

    /// <param name="tint">Multiplies every colour drawn.</param>
    protected abstract void Draw(DrawList list, Color tint);

    protected override void OnEnable() => RectTransform.Graphic = this;

    protected override void OnDisable() => RectTransform.Graphic = null;
}
