using NarrativeTool;

namespace Desktop.Tests;

/// <summary>
/// The home as the window tests about other screens need it: without its story, opening on the main menu as a first
/// start did before the story was told; and a first start past the name entry, which the window cannot type, for
/// pictures of the first room's introduction and the first task's; and the first room's finish, tapped through to its
/// thank-you card.
/// </summary>
public static class StoryScenes
{
    public const int HomeWithoutStory = 400;
    public const int PastTheName = 401;
    public const int ThankYouCard = 402;

    public static IEnumerable<SceneDescription> All =>
        [
            new(HomeWithoutStory, Game.GameScenes.HomeName, BuildHomeWithoutStory), new(PastTheName, Game.GameScenes.HomeName, BuildPastTheName),
            new(ThankYouCard, Game.GameScenes.HomeName, BuildThankYouCard),
        ];

    public static void BuildPastTheName()
    {
        Game.HomeScene.Build();
        Game.GlobalConstants.LaunchStatus = Game.ELaunchStatus.GameIntroShown;
        Game.GameProgressHandler.GameProgressData.primaryMetaData.playerName = TestSupport.Story.PlayerName;
    }

    public static void BuildHomeWithoutStory()
    {
        Game.HomeScene.Build();
        Scenes.FindAll<Controller>(includeInactive: true).ForEach(controller => controller.Enabled = false);
    }

    private static void BuildThankYouCard()
    {
        Game.HomeScene.Build();
        Game.GlobalConstants.LaunchStatus = Game.ELaunchStatus.GameIntroShown;
        new SceneObject("Finisher").AddComponent<Finisher>();
    }

    /// <summary>Every task of the first room done before the home looks for a story, then a tap on each settled line until the card.</summary>
    private sealed class Finisher : Component
    {
        protected override void Start() => StartRoutine(Finish());

        private static IEnumerator<Wait> Finish()
        {
            yield return Wait.Until(static () => Game.GameProgressHandler.IsProgressLoaded);
            var decoration = Game.GameProgressHandler.GameProgressData.primaryMetaData;
            var room = decoration.CurrentRoomData;
            decoration.playerName = TestSupport.Story.PlayerName;
            (room.isIntroFinished, room.allTaskCompleted, room.currentTaskIndex, room.currentTasksIds) = (true, true, room.tasksData.Length, []);

            // Saved, for the progress is read again once the download chain has run.
            Game.GameProgressHandler.SaveData();
            var player = Scenes.Find<LayoutHandler>()!;
            while (player.Layout.layoutDetails.calloutType != CalloutType.ThankYouCard)
            {
                yield return Wait.Seconds(0.4f);
                if (player.LayoutStatus is LayoutStatus.Typing or LayoutStatus.Stable)
                {
                    player.OnClick((int)ButtonType.Tap);
                }
            }
        }
    }
}
