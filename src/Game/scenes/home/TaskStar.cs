/*
 * Assembles a clickable object in the room's world space, with a collider for the taps, and an
 * animator whose states move only its Bubble child. The star picture hangs under the bubble, so it
 * follows the same motion. A click opens a message popup.
 */
namespace Game;

/// <summary>The star that floats in the room and tells the player how to earn more.</summary>
public static class TaskStar
{
    public static void Build()
    {
        var button = new SceneObject("TaskStar");
        button.Transform.Position = new Vector3(1.35f, 0.75f, 0);
        button.AddComponent<CircleCollider>(collider => collider.Radius = 0.55f);
        button.AddComponent<ButtonComponent>(star => star.OnClickEvent = ExplainStars);
        button.AddComponent<Animator>(animator => animator.Controller = CreateAnimations());
        button.AddComponent<ButtonAnimatorComponent>();
        button.AddComponent<HiddenInSharedPicture>();

        var bubble = AddSprite(button.Transform, "Bubble", "UI/button_round_blue", 0);
        // Order 1 draws the star over the bubble, which has order 0.
        AddSprite(bubble, "Star", "UI/star", 1).LocalScale = new Vector3(0.78f);
    }

    private static Transform AddSprite(Transform parent, string name, string picture, int order) =>
        new SceneObject(name, parent).AddComponent<SpriteRenderer>(renderer => (renderer.Sprite, renderer.SortingOrder) = (Ui.Art(picture), order)).Transform;

    private static AnimatorController CreateAnimations()
    {
        // The single scale key puts the bubble back to full size after Highlighted left it at 0.88
        // or Disabled at 0.6.
        var normal = new AnimationClip("Normal", 2, isLooping: true).Y("Bubble", (0, 0), (1, 0.1f), (2, 0)).Scale("Bubble", (0, 1));
        // Starts at 0.88, where Highlighted ends, so a press does not jump; it overshoots to 1.15
        // and settles at 1 before Normal follows.
        var pressed = new AnimationClip("Pressed", 0.25f).Scale("Bubble", (0, 0.88f), (0.12f, 1.15f), (0.25f, 1));
        return new AnimatorController()
            .Start(normal)
            .On("Normal", normal)
            .On("Highlighted", new AnimationClip("Highlighted", 0.08f).Scale("Bubble", (0, 1), (0.08f, 0.88f)))
            .On("Pressed", pressed)
            .On("Disabled", new AnimationClip("Disabled", 0.2f).Scale("Bubble", (0, 1), (0.2f, 0.6f)))
            .After(pressed, normal);
    }

    private static void ExplainStars() => MessagePopup.Tell("stars.title", "stars.how");
}
