namespace Game.Tests;

public sealed class PopupManagerTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> calls = [];
    private readonly PopupManager manager;

    public PopupManagerTests()
    {
        host.OpenScene(PersistentServices.AddController);
        manager = PopupManager.instance;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ListenersAddUpUntilItIsHiddenAndEmptyTextsKeepTheLastOnes()
    {
        manager.ShowPopup("Title", "First", "Go", () => calls.Add("first"), manager.HidePopup);
        manager.ShowPopup("", "Second", "", () => calls.Add("second"), manager.HidePopup);
        manager.popupMainButton.Click();
        Assert.Equal(("Title", "Second", "Go", true), (manager.title.Text, manager.information.Text, manager.ButtonText.Text, manager.popup.ActiveSelf));

        manager.popupCloseButton.Click();
        manager.popupMainButton.Click();
        Assert.Equal(["first", "second"], calls);
        Assert.Equal((false, true), (manager.popup.ActiveSelf, manager.IsActive()));
    }

    [Fact]
    public void AButtonWithoutACallbackIsLeftOutOfThatShowOnly()
    {
        manager.ShowPopup("", "", "", null, manager.HidePopup);
        Assert.False(manager.popupMainButton.SceneObject.ActiveSelf);
        manager.HidePopup();
        manager.ShowPopup("", "", "", manager.HidePopup, null);
        host.StepSeconds(0.5f);
        Assert.Equal((true, false), (manager.popupMainButton.SceneObject.ActiveSelf, manager.popupCloseButton.SceneObject.ActiveSelf));
        Assert.Equal(1, manager.popup.RequireComponent<CanvasGroup>().Alpha);
    }

    [Fact]
    public void TheFirstOneOutlivesScenesAndRivals()
    {
        host.OpenScene(() => MessagePopup.AddTo(new SceneObject().Transform));
        host.Step();
        Assert.Same(manager, Assert.Single(Scenes.FindAll<PopupManager>()));
    }
}
