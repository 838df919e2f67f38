/*
 * Fills the save's records by reflection. Fill asks Make for each top-level record, and Make calls
 * itself for list items and public instance fields until it reaches simple values, which it
 * numbers from one counter shared by the whole run.
 */
using System.Collections;
using System.Globalization;

namespace TestSupport;

/// <summary>Progress in which every stored field holds a value of its own, so that a field lost on the way shows.</summary>
public sealed class SampleProgress
{
    private const int ItemsPerList = 3;

    /// <summary>
    /// Incremented before use, so the first value handed out is 2.
    /// </summary>
    private int counter = 1;

    /// <summary>Fills the live save: five rooms of twenty tasks in each season, and a collection of 27 treasures.</summary>
    public static void Fill(Data root)
    {
        var sample = new SampleProgress();
        root.gameData = sample.Make<GameData>();
        root.analyticsData = sample.Make<AnalyticsData>();
        root.secondaryMetaData = sample.Make<SecondaryMetaData>();
        root.activeEvents = sample.Make<ActiveEventsData>();
        // A counted number need not name a member of the enum, so each entry gets a real event
        // type.
        root.activeEvents.ActiveEventsCacheData.ForEach(entry => entry.eventType = ChallengeEvents.ChallengeEventType.KeyStreak);
        root.primaryMetaData = sample.Make<PrimaryMetaData>();
    }

    private static int LengthFor(Type item) =>
        item == typeof(SeasonData) ? GlobalConstants.SEASONS : item == typeof(RoomData) ? 5 : item == typeof(TaskData) ? 20 : ItemsPerList;

    private T Make<T>() => (T)Make(typeof(T));

    private object Make(Type type)
    {
        if (type.IsAssignableTo(typeof(IConvertible)))
        {
            // Strings get the number as text; a numeric type too small for the count makes the
            // conversion throw.
            return type.IsEnum ? Enum.ToObject(type, ++counter) : Convert.ChangeType(++counter, type, CultureInfo.InvariantCulture);
        }

        if (type.IsAssignableTo(typeof(IList)))
        {
            var item = type.GetElementType() ?? type.GenericTypeArguments[0];
            var items = Array.CreateInstance(item, LengthFor(item));
            for (var i = 0; i < items.Length; i++)
            {
                items.SetValue(Make(item), i);
            }

            // The array goes to the list's copying constructor as a single argument.
            return type.IsArray ? items : Activator.CreateInstance(type, items)!;
        }

        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields().Where(field => !field.IsStatic))
        {
            // A bool is flipped from its default, since any nonzero count would convert to true
            // and hide a field that starts true.
            field.SetValue(record, field.GetValue(record) is bool flag ? !flag : Make(field.FieldType));
        }

        return record;
    }
}
