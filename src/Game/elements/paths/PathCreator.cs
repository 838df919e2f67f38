/*
 * Holds one path, which GeneratepathBetweenTwoPoints replaces and PathWalker and PathPlacer
 * follow; it has no segments until it is set.
 */
namespace Game;

/// <summary>Carries a designer's curve in a scene.</summary>
public sealed class PathCreator : Component
{
    public ConstanceSpeedSpline.Path path = new();
    public Color anchorCol = Color.Hex(0xFF0000);
    public Color controlCol = Color.White;
    public Color segmentCol = Color.Hex(0x00FF00);
    public Color selectedSegmentCol = Color.Hex(0xFFFF00);
    public float anchorDiameter = 0.1f;
    public float controlDiameter = 0.075f;
    public bool displayControlPoints = true;

    /// <summary>
    /// One S-shaped segment centred on the object: at (3, 2) it runs from (2, 2) to (4, 2).
    /// </summary>
    public void CreatePath() => path = new ConstanceSpeedSpline.Path(Transform.Position.ToVector2());

    public void Reset() => CreatePath();
}
