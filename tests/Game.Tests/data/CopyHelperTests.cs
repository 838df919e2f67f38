/*
 * Checks how CopyHelper carries public fields between two classes by name, with Source and Target
 * differing in the type of day, items and inner, and extra existing on one side only.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Tests;

public class CopyHelperTests
{
    [Fact]
    public void FieldsOfOneTypeAreSharedAndOthersRebuiltBlank()
    {
        var source = new Source { day = DayOfWeek.Friday, items = [new() { day = (DayOfWeek)42 }] };
        var target = CopyHelper.Copy<Target>(source);

        // ids has the same type on both sides, so the list itself is shared and a later change to
        // it shows in both objects.
        Assert.Same(source.ids, target.ids);
        Assert.Equal((5, 7), (target.day, target.extra));
        // A rebuilt list element has extra 0, not the initialiser's 7 that the outer target keeps.
        // The number 42 names no day, yet it survives the way to int and back.
        Assert.Equal((42, 0), (target.items![0].day, target.items[0].extra));
        Assert.Equal((DayOfWeek)42, CopyHelper.Copy<Source>(target).items![0].day);
    }

    [Fact]
    public void AMissingListClearsItsTargetButAMissingRecordDoesNot()
    {
        var target = new Target { items = [], inner = new Target() };
        CopyHelper.Copy(new Source(), target);

        Assert.Null(target.items);
        Assert.NotNull(target.inner);
        Assert.Null(CopyHelper.Copy<Target>(null));
        // The parameter called from is the second one, the object copied into.
        Assert.Throws<ArgumentNullException>("from", () => CopyHelper.Copy(target, null));
    }

    [SuppressMessage("Design", "CA1051", Justification = "The helper copies public fields.")]
    public sealed class Source
    {
        public DayOfWeek day;
        public List<int> ids = [1];
        public List<Source>? items;
        public Source? inner;
    }

    [SuppressMessage("Design", "CA1051", Justification = "The helper copies public fields.")]
    public sealed class Target
    {
        public int day;
        public List<int> ids = [];
        public List<Target>? items;
        public Target? inner;
        public int extra = 7;
    }
}
