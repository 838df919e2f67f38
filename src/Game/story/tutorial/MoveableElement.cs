namespace Game;

/// <summary>A widget of the tutorial overlay that is placed at a world position and shown or hidden.</summary>
public class MoveableElement : Component
{
    public void SetPosition(Vector3 position) => Transform.Position = position;

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);
}

public sealed class MaskUI
{
    public MaskType type;
    public SceneObject parent = null!;

    /// <summary>The shape's size at a scale of one.</summary>
    public Vector2 size;
}

/// <summary>A spotlight: one of its shapes is on, sized for the target; the first mask is where the tap must land.</summary>
public sealed class MaskShape : MoveableElement
{
    public List<MaskUI> shapes = [];

    public void SetMask(MaskType type, Vector2 scale)
    {
        shapes.ForEach(shape => shape.parent.SetActive(false));
        if (shapes.Find(shape => shape.type == type) is { } found)
        {
            found.parent.SetActive(true);

            // Resized rather than scaled, so that a ring drawn for a long bar keeps its line and its corners round.
            if (found.parent.Transform is RectTransform rect && found.size != Vector2.Zero)
            {
                rect.Size = scale != Vector2.Zero ? found.size * scale : found.size;
            }
        }
    }

    public override void Hide()
    {
        base.Hide();
        shapes.ForEach(shape => shape.parent.SetActive(false));
    }

    public MaskUI? GetMaskData() => SceneObject.ActiveSelf ? shapes.Find(shape => shape.parent.ActiveSelf) : null;

    /// <summary>Whether a press, turned into the world through the camera, lands on the shape that is on.</summary>
    public bool IsColliderIntersects(Vector3 world) =>
        GetMaskData() is { } shape && shape.parent.GetComponent<RectTransform>() is { } rect && rect.Contains(world.ToVector2());
}

public sealed class OnboardingArrow : MoveableElement
{
    public Vector3 centerPosition;

    public void SetDirection(Direction direction) => Transform.LocalRotation = direction switch
    {
        Direction.LEFT => 90,
        Direction.RIGHT => 270,
        Direction.DOWN => 180,
        _ => 0,
    };

    public Direction GetDirection() => !SceneObject.ActiveSelf ? Direction.NONE : Transform.LocalRotation switch
    {
        90 => Direction.LEFT,
        180 => Direction.DOWN,
        270 => Direction.RIGHT,
        _ => Direction.UP,
    };
}

public sealed class PointingArrowData
{
    public CalloutDirection direction;
    public SceneObject arrow = null!;
}

/// <summary>The tutorial's bubble, with a tip on the side of its target.</summary>
public sealed class CalloutPanel : MoveableElement
{
    public const float Width = 440;
    public const float Height = 200;

    /// <summary>How far a tip's point stands out of the bubble's edge.</summary>
    public const float TipReach = 40;

    /// <summary>How near a tip may come to the bubble's side, clear of its rounded corner.</summary>
    private const float TipInset = 60;

    public Label calloutContent = null!;
    public List<PointingArrowData> arrowsData = [];

    public void SetText(string text, CalloutDirection direction)
    {
        calloutContent.Text = Localization.Get(text);
        arrowsData.ForEach(tip => tip.arrow.SetActive(false));
        if (direction != CalloutDirection.None)
        {
            arrowsData.Find(tip => tip.direction == direction)?.arrow.SetActive(true);
        }
    }

    public string GetText() => SceneObject.ActiveSelf ? calloutContent.Text : "";

    public CalloutDirection GetDirection() => arrowsData.Find(tip => tip.arrow.ActiveSelf)?.direction ?? CalloutDirection.None;

    /// <summary>
    /// Moves the bubble wholly into an area of the world, such as the visible screen, and slides its tip along its
    /// edge to stand over the target, so that a target near a side is still pointed at from a bubble that fits.
    /// </summary>
    public void KeepInside(Rect area, Vector2 target)
    {
        var rect = ((RectTransform)Transform).WorldRect;
        var shift = new Vector2(Shift(rect.X, rect.Width, area.X, area.Width), Shift(rect.Y, rect.Height, area.Y, area.Height));
        Transform.Position += shift.ToVector3();
        if (arrowsData.Find(tip => tip.arrow.ActiveSelf)?.arrow.Transform is RectTransform tip)
        {
            var reach = (Width / 2) - TipInset;
            var x = Math.Clamp(Transform.InverseTransformPoint(target.ToVector3()).X, -reach, reach);
            tip.AnchoredPosition = tip.AnchoredPosition with { X = x };
        }
    }

    /// <summary>The move along one axis that brings a span inside another, or centres it on one too small for it.</summary>
    private static float Shift(float min, float size, float areaMin, float areaSize) =>
        size > areaSize ? areaMin + ((areaSize - size) / 2) - min : Math.Clamp(min, areaMin, areaMin + areaSize - size) - min;
}

/// <summary>Switches the game's UI input off for a tutorial step and back on.</summary>
public sealed class ToggleEventSystem
{
    public bool eventSystem;

    public bool IsEventSystemActive => eventSystem && EventSystem.Enabled;

    public void Disable()
    {
        if (EventSystem.Enabled)
        {
            eventSystem = true;
            EventSystem.Enabled = false;
        }
    }

    public void Enable()
    {
        if (eventSystem)
        {
            EventSystem.Enabled = true;
        }
    }
}
