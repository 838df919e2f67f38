using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>What a ray met; false in a boolean test when it met nothing.</summary>
public readonly record struct RaycastHit(Collider? Collider, float Distance)
{
    [MemberNotNullWhen(true, nameof(Collider))]
    public bool IsHit => Collider is not null;

    public static implicit operator bool(RaycastHit hit) => hit.IsHit;
}
