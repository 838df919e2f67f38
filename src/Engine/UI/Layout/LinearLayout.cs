/*
 * Lines up children along one axis in the block that Reserve returns: a first pass sums their
 * lengths, a second places them.
 */
namespace Engine;

/// <summary>A row from the left or a column from the top. The children keep their sizes.</summary>
public sealed class LinearLayout : LayoutGroup
{
    public Axis Axis { get; set; }

    public float Spacing { get; set; }

    private protected override void Arrange(List<RectTransform> items)
    {
        var along = (int)Axis;
        var length = Spacing * Math.Max(0, items.Count - 1);
        var largest = Vector2.Zero;
        foreach (var item in items)
        {
            length += item.Size[along];
            largest = Vector2.Max(largest, item.Size);
        }

        var block = Reserve(largest.WithElement(along, length), Axis);
        var used = 0f;
        foreach (var item in items)
        {
            var slack = block.Size - item.Size;
            // Y runs upward, so a column counts down: heights 10 and 20 with spacing 5 need 35,
            // which puts the first at 25 and the second at 0.
            Place(item, block.Min + (slack * Alignment).WithElement(along, Axis == Axis.Horizontal ? used : slack.Y - used));
            used += item.Size[along] + Spacing;
        }
    }
}
