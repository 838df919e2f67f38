namespace Game;

public enum MaskType
{
    None,
    Round,
    Card,
    Replay,
    Button,
    Star,
}

/// <summary>Which pointing tip the tutorial's bubble shows.</summary>
public enum CalloutDirection
{
    None,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

[Serializable]
public sealed class MaskData
{
    public MaskType type;
    public Vector2 scale;
}

/// <summary>One tutorial step: its spotlights, its arrow and its bubble, placed around the step's first target.</summary>
[Serializable]
public sealed class OnboardingData
{
    public List<MaskData> masksData = [];
    public Direction arrowDirection = Direction.NONE;
    public Vector3 arrowOffset;
    public Vector3 calloutOffset;
    public CalloutDirection calloutDirection;

    /// <summary>A text key.</summary>
    public string calloutText = "";

    /// <summary>The name the calling screen gives the control the step points at; the callers find their targets by it.</summary>
    public string target = "";
}
