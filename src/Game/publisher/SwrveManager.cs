namespace Game;

/// <summary>The CRM service's A/B resources. Until the service is reached every switch reads its default, unless one has been set here.</summary>
public sealed class SwrveManager
{
    private static SwrveManager? instance;

    private readonly Dictionary<(string Resource, string Attribute), string> resources = [];

    public static SwrveManager GetInstance() => instance ??= new SwrveManager();

    public string GetResource(string resourceId, string attributeName, string defaultValue) =>
        resources.GetValueOrDefault((resourceId, attributeName), defaultValue);

    /// <summary>What the service answered for one attribute.</summary>
    public void SetResource(string resourceId, string attributeName, string value) => resources[(resourceId, attributeName)] = value;
}
