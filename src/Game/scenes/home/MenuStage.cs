namespace Game;

/// <summary>What the home and the collection both stand on: cameras, a backdrop, a canvas of screens, the wallet and the back key.</summary>
public static class MenuStage
{
    /// <param name="opensMenu">False where a director of its own picks the first screen.</param>
    /// <param name="coversView">The camera stays put and the backdrop fills its view; the home's camera roams the rooms instead.</param>
    public static StateMachineHandler Build(string backdrop, EState menu, bool opensMenu = true, bool coversView = false)
    {
        var camera = Stage.AddMainCamera();
        camera.SceneObject.AddComponent<RayCastHandler>(input => input.rayCastCamera = camera);
        Stage.AddUiCamera();
        Stage.AddBackdrop(backdrop, coversView ? camera : null);

        var screens = Ui.Canvas("Screens").OnUiCamera().StateMachine();
        screens.defaultPreviousState = menu;
        if (opensMenu)
        {
            screens.SceneObject.AddComponent<DefaultScreenOpener>();
        }

        screens.SceneObject.AddComponent<OnBackSelectRoom>();
        WalletBar.Build(screens);
        return screens;
    }

    /// <summary>Makes a button change the scene behind the fader.</summary>
    public static Button LeadingTo(this Button button, int sceneIndex, bool throughClouds = false)
    {
        button.SceneObject.AddComponent<ButtonGotoScene>(link => (link.sceneIndex, link.useScreenFader, link.useCloud) = (sceneIndex, true, throughClouds));
        return button;
    }

    /// <summary>Names a round button underneath.</summary>
    public static Button Captioned(this Button button, string key)
    {
        button.Text(key, TextStyle.Outlined with { Size = 25 }).Sized(140, 34).At(Anchor.Bottom, 0, -10);
        return button;
    }
}
