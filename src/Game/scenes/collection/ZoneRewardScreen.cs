namespace Game;

/// <summary>The reward of a decorated zone, over the inventory.</summary>
public static class ZoneRewardScreen
{
    public static void Build(StateMachineHandler screens)
    {
        var reward = screens.Screen<ZoneRewardState>(EState.ZONEREWARDSTATE);
        reward.isPopup = true;
        reward.Sheet(Palette.Dimmer);
        var card = reward.Card(640);
        card.SceneObject.Name = "Card";
        card.Ribbon().Text("villa.zone_done", TextStyle.Title).OnRibbon();
        var glow = card.Picture("Effects/glow").Sized(380).At(0, 80);
        glow.Color = Palette.Reward with { A = 0.8f };
        card.Picture("UI/gift").Sized(170).At(0, 90);
        var coin = reward.coinStarImage = card.Picture("UI/coin").Sized(72).At(-150, -70);
        reward.coinText = coin.Label("", TextStyle.Outlined with { Size = 34 }).Sized(110, 44).At(Anchor.Right, 110, 0);
        reward.starText = card.Label("", TextStyle.Outlined with { Size = 34 }).Sized(110, 44).At(150, -70);
        (reward.coinSprite, reward.starSprite) = (Ui.Art("UI/coin"), Ui.Art("UI/star"));
        var tap = reward.Taptocontinue = CollectionMenuScreen.Named(card.TextButton("common.ok", ButtonColor.Green).Sized(260, 100).At(Anchor.Bottom, 0, 60), "reward.continue");
        tap.SceneObject.Name = "reward.continue";
        var zoneIn = new AnimationClip("ZoneIn", 0.5f).Scale("Card", (0, 0.3f), (0.35f, 1.08f), (0.5f, 1)).Alpha("Card", (0, 0), (0.25f, 1));
        var zoneOut = new AnimationClip("ZoneOut", 0.3f).Scale("Card", (0, 1), (0.3f, 0.4f)).Alpha("Card", (0, 1), (0.3f, 0));
        var spin = new AnimationClip("Spin", 6, isLooping: true).Rotation("Card/glow", (0, 0), (6, 360));
        reward.animator = reward.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("ZoneIn", zoneIn).On("ZoneOut", zoneOut).Layer().Start(spin));
    }
}
