/*
 * Checks which premium options of a room the list shows and that its entries are reused when the
 * room changes. Show puts a set of tasks behind the static CurrentRoomTasks source and refreshes
 * the list; Shown turns the visible entries back into text, with a plus for a visible bought mark.
 */
namespace Game.Tests;

/// <summary>The premium options of the current room, in a list whose entries are reused.</summary>
public sealed class PremiumListTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Sprite[] icons = [.. Enumerable.Range(0, 4).Select(i => new Sprite(Texture.White) { Name = "Icon" + i })];
    private PremiumFurnitureUIHandler list = null!;

    /// <summary>
    /// The child order matters: Shown reads the icon as child 0 and the bought mark as child 1.
    /// </summary>
    public PremiumListTests() => host.OpenScene(() =>
    {
        var template = Template.Create("Entry", new RectTransform());
        RectTransform.Create("Icon", template.Transform).SceneObject.AddComponent<Image>();
        RectTransform.Create("Bought", template.Transform).SceneObject.AddComponent<Image>();
        var parent = RectTransform.Create("List");
        list = parent.SceneObject.AddComponent<PremiumFurnitureUIHandler>(list => (list.elementTemplate, list.premiumObjectParent) = (template, parent.Transform));
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARoomFillsTheListWithItsPremiumOptionsInTaskOrder()
    {
        // Both entries with a plus own variant 3, the index at which Task puts the picture.
        Show(Task(true, 0, 3), Task(false, 1), Task(true, 2), Task(true, 3, 3, 1));

        Assert.Equal("Icon0+ Icon2 Icon3+", Shown());
        Assert.All(list.premiumObjects!, entry => Assert.Equal(new Vector3(1, 1, 0), entry.Transform.LocalScale));
    }

    [Fact]
    public void ARoomWithFewerPremiumTasksHidesTheRestAndReusesTheFirst()
    {
        Show(Task(true, 0), Task(true, 1), Task(true, 2));
        // Copies the entries, so the later comparison notices one added or replaced by the second
        // Show.
        var made = list.premiumObjects!.ToList();
        Show(Task(true, 3, 3));
        Assert.Equal("Icon3+", Shown());
        Assert.Equal(made, list.premiumObjects);

        Show(Task(false, 1));
        Assert.Equal("", Shown());
    }

    private string Shown() => string.Join(' ', list.premiumObjects!.Where(entry => entry.ActiveSelf).Select(entry =>
        entry.Transform.GetChild(0).SceneObject.GetComponent<Image>()!.Sprite!.Name + (entry.Transform.GetChild(1).SceneObject.ActiveSelf ? "+" : "")));

    private void Show(params PremiumTask[] tasks)
    {
        // The source must be set before UpdateUI, which fills the list from it.
        PremiumFurnitureUIHandler.CurrentRoomTasks = () => tasks;
        list.UpdateUI();
        host.Step();
    }

    /// <summary>
    /// Only index 3 has a picture, so an entry that took another variant's sprite would make Shown
    /// fail on null.
    /// </summary>
    private PremiumTask Task(bool premium, int icon, params int[] bought) =>
        new(premium, bought, [null, null, null, icons[icon]]);

    private sealed record PremiumTask(bool isPremium, IReadOnlyList<int> purchasedIndices, IReadOnlyList<Sprite?> TargetSprites) : IPremiumTask;
}
