using System.Globalization;

namespace Legacy;

/// <summary>The room's progress as the task list's bar shows it: 400 units wide at 100 %.</summary>
public static class TaskProgress
{
    public const float FullWidth = 400;

    /// <summary>The bar's width for <paramref name="done"/> of <paramref name="tasks"/>: a unit short of it at rest between the ends.</summary>
    public static (float AtRest, float Next) Widths(int done, int tasks)
    {
        var width = tasks > 0 ? FullWidth / tasks * done : 0;
        return (done > 0 && done < tasks ? width - 1 : width, width);
    }

    public static string PercentOf(float width) => ((int)(width * 0.25f)).ToString(CultureInfo.InvariantCulture) + "%";
}
