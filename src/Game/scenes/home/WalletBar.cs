/*
 * Lines up four pills, each pairing an icon with a label that gets its number through a delegate
 * reading GameData. Only the lives pill is also a button, which opens the lives screen and carries
 * a countdown.
 */
namespace Game;

/// <summary>The player's lives and currencies along the top. Built before the screens, it stays under their dimmers.</summary>
public static class WalletBar
{
    public static void Build(StateMachineHandler screens)
    {
        var bar = screens.Line(Axis.Horizontal, 34).At(Anchor.Top, 10, -58);
        bar.SceneObject.AddComponent<HiddenInSharedPicture>();
        var hearts = AddCounter(bar, "heart", 112, data => data.lives);
        LivesScreen.AddCountdown(hearts);
        hearts.AsButton(() => Screens.Open(EState.LIFEHUD)).Reports("life").Name = "lives";
        AddCounter(bar, "coin", 166, data => data.coins);
        AddCounter(bar, "star", 126, data => data.stars);
        AddCounter(bar, "key", 150, data => data.keys);
    }

    private static Image AddCounter(LinearLayout bar, string icon, float width, Func<GameData, int> read)
    {
        var pill = bar.Picture("UI/pill").Sized(width, 54);
        pill.Picture("UI/" + icon).Sized(68).At(Anchor.Left, 10, 0);
        var number = pill.Label("", TextStyle.Outlined with { Size = 30 }).Stretched(30, 6).Nudged(16, 0);
        // TaskScreens searches for "star count" to aim its flying star, so renaming this label
        // would send the star to the canvas instead.
        number.Name = icon + " count";
        number.SceneObject.AddComponent<SavedNumberLabel>(label => label.read = read);
        return pill;
    }
}
