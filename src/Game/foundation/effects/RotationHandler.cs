namespace Game;

/// <summary>Points a moving object's right-hand axis along its movement.</summary>
public sealed class RotationHandler : Component
{
    private Vector3 previousPos;
    private bool isDefaultSet;
    private Vector3 targetDirection;

    /// <summary>Call once for each step of the movement. An object that stood still keeps its heading.</summary>
    public void HandleRotation(Transform t)
    {
        if (isDefaultSet)
        {
            targetDirection = (t.Position - previousPos).Normalized();
            if (targetDirection != Vector3.Zero)
            {
                t.Right = targetDirection;
            }
        }

        previousPos = t.Position;
        isDefaultSet = true;
    }
}
