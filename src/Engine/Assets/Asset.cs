namespace Engine;

/// <summary>Shared data: a copy of an object refers to the same asset as its original.</summary>
public abstract class Asset
{
    public string Name { get; init; } = "";

    public override string ToString() => Name;
}
