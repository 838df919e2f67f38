/*
 * Builds the popup that shows what a finished zone pays out. Build makes a card with a glowing
 * gift, a pill each for coins and stars, wells for the other rewards and a button to go on, and
 * stores them all on ZoneRewardState. The amounts are empty and the coin and star pictures
 * switched off, so the state has to fill and activate them. Its animator plays ZoneIn and ZoneOut
 * on the card while the glow turns on a layer of its own.
 */
namespace Game;

/// <summary>The reward of a decorated zone, over the inventory.</summary>
public static class ZoneRewardScreen
{
    public static void Build(StateMachineHandler screens)
    {
        var reward = screens.Screen<ZoneRewardState>(EState.ZONEREWARDSTATE);
        reward.isPopup = true;
        reward.Sheet(Palette.Dimmer);
        var card = reward.Card(720);
        // The clips below find the card by this name, so renaming it here alone would stop them
        // from moving it.
        card.SceneObject.Name = "Card";
        card.Ribbon().Text("villa.zone_done", TextStyle.Title).OnRibbon();
        var glow = card.Picture("Effects/glow").Sized(340).At(0, 150);
        glow.Color = Palette.Reward with { A = 0.8f };
        card.Picture("UI/gift").Sized(150).At(0, 150);

        // Coins and stars each in a pill of their own, the items in the wells beneath, as the room's reward shows them.
        Image Pill(float x, out Label amount)
        {
            // Both pills are built with the coin picture; the state also receives the coin and
            // star sprites to set. The label goes out through amount and the picture is returned,
            // switched off, while the pill behind it stays visible.
            var pill = card.Picture("UI/pill").Sized(180, 70).At(x, 0);
            var picture = pill.Picture("UI/coin").Sized(80).At(Anchor.Left, -12, 0);
            amount = pill.Label("", TextStyle.Outlined with { Size = 36 }).Stretched(30, 6).Nudged(22, 0);
            picture.SceneObject.SetActive(false);
            return picture;
        }

        reward.coinStarImage = Pill(-130, out var coins);
        reward.starImage = Pill(130, out var stars);
        (reward.coinText, reward.starText) = (coins, stars);
        (reward.coinSprite, reward.starSprite) = (Ui.Art("UI/coin"), Ui.Art("UI/star"));
        (reward.powerupsSprite, reward.boostersSprite) = (RewardWells.PowerupSprites(), RewardWells.BoosterSprites());
        (reward.rewardsImage, reward.boostersPowerupsText) = RewardWells.Build(card, 420, -125);

        var tap = reward.Taptocontinue = CollectionMenuScreen.Named(card.TextButton("common.ok", ButtonColor.Green).Sized(260, 100).At(Anchor.Bottom, 0, 60), "reward.continue");
        tap.SceneObject.Name = "reward.continue";
        // Overshoots to 1.08 before settling at 1, and is fully opaque by half of its 0.5 seconds.
        var zoneIn = new AnimationClip("ZoneIn", 0.5f).Scale("Card", (0, 0.3f), (0.35f, 1.08f), (0.5f, 1)).Alpha("Card", (0, 0), (0.25f, 1));
        var zoneOut = new AnimationClip("ZoneOut", 0.3f).Scale("Card", (0, 1), (0.3f, 0.4f)).Alpha("Card", (0, 1), (0.3f, 0));
        // One full turn in 6 seconds; 360 degrees looks the same as 0, so the loop has no seam.
        var spin = new AnimationClip("Spin", 6, isLooping: true).Rotation("Card/glow", (0, 0), (6, 360));
        // The spin gets a layer of its own so that it keeps running while ZoneIn or ZoneOut plays.
        // It turns the glow and they scale and fade its parent, so they do not write to the same
        // values.
        reward.animator = reward.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("ZoneIn", zoneIn).On("ZoneOut", zoneOut).Layer().Start(spin));
    }
}
