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
            if (scale != Vector2.Zero)
            {
                found.parent.Transform.LocalScale = new Vector3(scale.X, scale.Y, 0);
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
