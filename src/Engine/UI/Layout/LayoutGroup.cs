namespace Engine;

/// <summary>Places its active children, in order, before every frame is drawn.</summary>
public abstract class LayoutGroup : Widget
{
    [NotCloned] private readonly List<RectTransform> items = [];

    /// <summary>Kept free on both sides of each axis.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare, as a fraction from the lower left corner.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>Resizes the group to its children in the direction they are added in, as the content of a scroll view needs.</summary>
    public bool FitsContent { get; set; }

    /// <summary>For those who need the result before the frame ends.</summary>
    public void Arrange()
    {
        items.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } item)
            {
                item.Layout?.Arrange();
                items.Add(item);
            }
        }

        Arrange(items);
    }

    private protected abstract void Arrange(List<RectTransform> items);

    private protected static void Place(RectTransform item, Vector2 lowerLeft) =>
        item.LocalPosition = (lowerLeft - item.Rect.Min).ToVector3(item.LocalPosition.Z);

    /// <summary>The area for a block of that size, after fitting the group to it.</summary>
    private protected Rect Reserve(Vector2 size, Axis growth)
    {
        var group = RectTransform;
        if (FitsContent)
        {
            group.Size = group.Size.WithElement((int)growth, (size + (2 * Padding))[(int)growth]);
        }

        return new Rect(group.Rect.Min + Padding + ((group.Size - (2 * Padding) - size) * Alignment), size);
    }

    protected override void OnEnable()
    {
        RectTransform.Layout = this;
        Host.Current.Ui.Layouts.Add(this);
    }

    protected override void OnDisable()
    {
        RectTransform.Layout = null;
        Host.Current.Ui.Layouts.Remove(this);
    }
}
