namespace Engine;

/// <summary>Colours spread evenly from 0 to 1 and blended in between.</summary>
public sealed class Gradient(params Color[] colors) : Asset
{
    public static implicit operator Gradient(Color color) => new(color);

    public Color Evaluate(float t)
    {
        var place = Maths.Clamp01(t) * (colors.Length - 1);
        var index = (int)place;
        return index + 1 < colors.Length ? Color.Lerp(colors[index], colors[index + 1], place - index) : colors[index];
    }
}
