namespace Engine;

/// <summary>The field is run-time state: a copy of the component keeps its own initial value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
