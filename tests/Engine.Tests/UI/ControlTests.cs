/*
 * Operates buttons, toggles, sliders, input fields and dropdowns as a player would, with taps,
 * drags and keys sent through the host. Each test builds its control from fixture boxes, whose
 * coordinates are screen pixels, so the tapped points follow from the box positions. The results
 * are read from the control's events and from the widgets it updates.
 */
namespace Engine.Tests;

public sealed class ControlTests : UiFixture
{
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void ButtonsAndTogglesObeyTheirOwnAndTheirGroupsSwitch(bool own, bool ofGroup, int expected)
    {
        var changes = (Clicks: 0, Flips: 0);
        Root.SceneObject.AddComponent<CanvasGroup>(group => group.Interactable = ofGroup);
        Box(Root, 0, 0).AddComponent<Button>(button => button.Interactable = own).Clicked += () => changes.Clicks++;
        var mark = Box(Root, 300, 0);
        Box(Root, 100, 0).AddComponent<Toggle>(toggle => (toggle.Interactable, toggle.Checkmark) = (own, mark)).ValueChanged += _ => changes.Flips++;
        Host.Tap(new Vector2(50, 50));
        Host.Tap(new Vector2(150, 50));
        // The mark starts as an active box, so a toggle that ignores the tap must also have hidden
        // it.
        Assert.Equal(((expected, expected), expected == 1), (changes, mark.ActiveSelf));
    }

    [Fact]
    public void ASliderFollowsTheFingerWithinItsRange()
    {
        var values = new List<float>();
        var track = Box(Root, 100, 0, 200, 40);
        var (fill, handle) = (track.RequireComponent<Image>(), RectOf(Box(track.Transform, 0, 0, 10, 10)));
        track.AddComponent<Slider>(slider => (slider.MaxValue, slider.Fill, slider.Handle) = (8, fill, handle)).ValueChanged += values.Add;
        // The track runs from x = 100 to 300 for values 0 to 8. The finger goes 150, 250, 350,
        // 450, which gives 2, 6 and 8, and the last step reports nothing as the value stays 8. Its
        // height plays no part.
        Host.Drag(new Vector2(150, 20), new Vector2(450, 300), 3);
        Assert.Equal([2, 6, 8], values);
        Assert.Equal((1, 300), (fill.FillAmount, handle.Position.X));
    }

    [Fact]
    public void AnInputFieldTakesKeysOnlyWhileFocused()
    {
        var ended = new List<string>();
        var label = RectTransform.Create("Text", Root).SceneObject.AddComponent<Label>();
        Box(Root, 0, 0).AddComponent<InputField>(field => (field.Label, field.CharacterLimit) = (label, 5)).EditEnded += ended.Add;
        Host.Input.Type("lost");
        Host.Step();
        Host.Tap(new Vector2(50));
        // The line break is dropped and the limit of 5 cuts the rest, leaving "Robin", from which
        // Backspace takes the n.
        Host.Input.Type("Ro\nbinson");
        Host.Input.PressKey(Key.Backspace);
        Host.Step();
        Host.Tap(new Vector2(500));
        Host.Input.Type("lost");
        Host.Step();
        Assert.Equal(("Robi", "Robi"), (Assert.Single(ended), label.Text));
    }

    [Fact]
    public void ADropdownListsItsOptionsAndShowsTheChosenOne()
    {
        var list = Box(Root, 0, 100, 100, 300).AddComponent<LinearLayout>(line => line.Axis = Axis.Vertical);
        var row = Box(list.Transform, 0, 0).AddComponent<Button>();
        row.SceneObject.SetActive(false);
        var dropdown = Box(Root, 0, 0).AddComponent<Dropdown>(dropdown =>
        {
            (dropdown.List, dropdown.RowTemplate, dropdown.Options) = (list.SceneObject, row, [("a", null), ("b", null), ("c", null)]);
            dropdown.CaptionText = RectTransform.Create("Caption", Root).SceneObject.AddComponent<Label>();
        });
        Host.Tap(new Vector2(50));
        // Rows of 100 fill the list from its top at y = 400 downwards, so y = 150 is the third
        // option. Only the inactive template remains as a child afterwards.
        Host.Tap(new Vector2(50, 150));
        Assert.Equal((2, "c", false, 1), (dropdown.Value, dropdown.CaptionText!.Text, list.SceneObject.ActiveSelf, list.Transform.ChildCount));
    }
}
