using System.Globalization;
using NarrativeTool;

namespace Game;

public static partial class GlobalExtensions
{
    /// <summary>True above 0; with <paramref name="considerNegatives"/>, only negative numbers are false.</summary>
    public static bool[] ToBool(this int[] valueInt, bool considerNegatives) =>
        Array.ConvertAll(valueInt, value => considerNegatives ? value >= 0 : value > 0);

    /// <inheritdoc cref="ToBool(int[], bool)"/>
    public static bool[] ToBool(this string[] intValueInStringFormat, bool considerNegatives) =>
        intValueInStringFormat.ToInt().ToBool(considerNegatives);

    /// <summary>A text that is no integer is logged and read as 0: one bad cell must not cost a whole downloaded table.</summary>
    public static int[] ToInt(this string[] intValueInStringFormat) => Array.ConvertAll(intValueInStringFormat, static text =>
    {
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out var value))
        {
            Log.Error($"\"{Log.Escaped(text)}\" is not an integer.");
        }

        return value;
    });

    public static Color ToColor(this ColoredBoxType coloredBoxType) => coloredBoxType switch
    {
        ColoredBoxType.Red => new(1, 0.34f, 0.34f),
        ColoredBoxType.Orange => new(1, 0.65f, 0),
        ColoredBoxType.Green => new(0.45f, 1, 0.34f),
        ColoredBoxType.Magenta => new(0.9f, 0.34f, 1),
        ColoredBoxType.Blue => new(0.34f, 0.55f, 1),
        ColoredBoxType.Yellow => new(1, 0.86f, 0.34f),
        _ => Color.White,
    };

    /// <summary>Wraps the text in colour markup.</summary>
    public static string ToColor(this string text, Color color) =>
        $"<color=#{(byte)(color.R * 255):X2}{(byte)(color.G * 255):X2}{(byte)(color.B * 255):X2}>{text}</color>";

    public static CalloutType ToCallOutType(this string? calloutTypeString) =>
        string.IsNullOrEmpty(calloutTypeString) ? CalloutType.Normal : Enum.Parse<CalloutType>(calloutTypeString);

    public static bool EqualsTo(this string? calloutTypeString, CalloutType calloutType) =>
        calloutTypeString.ToCallOutType() == calloutType || (string.IsNullOrEmpty(calloutTypeString) && calloutType == CalloutType.None);
}
