namespace PrimaryMeta;

/// <summary>
/// The values a shine material carries. The engine has no shaders, so a <see cref="ShineHighlight"/> beside each
/// sprite reads them and draws the sweep: the sprite once more, as added light, inside an upright band.
/// </summary>
public static class ShineMaterial
{
    public const string Width = "_Width";
    public const string TimeController = "_TimeController";
    public const string Intensity = "_Intensity";
    public const string ShininessColor = "_ShininessColor";

    private const string Red = ShininessColor + ".r";
    private const string Green = ShininessColor + ".g";
    private const string Blue = ShininessColor + ".b";

    public static Material Create() => new() { Name = "Shine" };

    public static void SetColor(Material material, Color color)
    {
        material.SetFloat(Red, color.R);
        material.SetFloat(Green, color.G);
        material.SetFloat(Blue, color.B);
    }

    public static Color GetColor(Material material) => new(material.GetFloat(Red), material.GetFloat(Green), material.GetFloat(Blue));
}
