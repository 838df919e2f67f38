using Game;
using PrimaryMeta;

namespace Desktop.Tests;

/// <summary>The home's main menu with a message of the CRM service due, as after the event that triggers it.</summary>
public static class MessageScenes
{
    public const int Due = 80;

    /// <summary>The service's own welcome, as it is authored.</summary>
    public const string Content = """
        {"Messages": [{"Id": "welcome_back", "Text": "Welcome back! The new room is waiting.", "Trigger": "room_complete",
          "Buttons": [{"Label": "Play", "Action": "cosycorners://open?screen=home"}]}]}
        """;

    public static IEnumerable<SceneDescription> All => [new(Due, GameScenes.HomeName, Build)];

    private static void Build()
    {
        StoryScenes.BuildHomeWithoutStory();
        new SceneObject("Stager").AddComponent<Stager>();
    }

    private sealed class Stager : Component
    {
        protected override void Start() => StartRoutine(Stage());

        private static IEnumerator<Wait> Stage()
        {
            yield return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
            var crm = SwrveManager.GetInstance();
            crm.Apply(Content);
            crm.LogEvent("room_complete");
        }
    }
}
