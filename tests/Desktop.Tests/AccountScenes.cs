using Game;
using PrimaryMeta;

namespace Desktop.Tests;

/// <summary>The account popups over the home's main menu, for pictures: the conflict with both games shown, and the force link.</summary>
public static class AccountScenes
{
    public const int Conflict = 85;
    public const int ForceLink = 86;

    public static IEnumerable<SceneDescription> All =>
    [
        new(Conflict, GameScenes.HomeName, () => HomeThen(isConflict: true)),
        new(ForceLink, GameScenes.HomeName, () => HomeThen(isConflict: false)),
    ];

    private static void HomeThen(bool isConflict)
    {
        StoryScenes.BuildHomeWithoutStory();
        new SceneObject("Opener").AddComponent<Opener>(opener => opener.isConflict = isConflict);
    }

    private sealed class Opener : Component
    {
        public bool isConflict;

        protected override void Start() => StartRoutine(Open());

        private IEnumerator<Wait> Open()
        {
            yield return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
            yield return Wait.Seconds(0.5f);
            var handler = Scenes.Find<PlayFabUIHandler>()!;
            if (!isConflict)
            {
                handler.OnLinkFacebookFailed();
                yield break;
            }

            handler.OnAccountConflictAfterFBLinking();

            // No service runs here, so the other game is the one a friends account might hold, once its read has failed.
            yield return Wait.Seconds(0.5f);
            Scenes.Find<AccountConflictState>()!.accountSide!.Text = Localization.Format("conflict.level", 14, 3, 1250);
        }
    }
}
