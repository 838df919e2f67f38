/*
 * Builds the screens that close a level and hands their parts to the components that run them.
 * Build makes the scene change, offer, retry, result, store and lives screens. BuildWin stands
 * apart because it also needs a finished HUD and the board, into which it writes the coin counter
 * and the skip hint. The counter's coin icon is the shared goal of the celebration: the letter
 * coins and the ScoreSystem's coins are both sent there.
 */
namespace Game;

/// <summary>What ends a level: the win's celebration and result screen, the out-of-moves offer and the retry screen.</summary>
public static class LevelEndScreens
{
    private const float CoinSize = 64;

    public static void Build(StateMachineHandler screens)
    {
        screens.SceneObject.AddComponent<MatchThreeUIController>();
        screens.Screen<SceneChangeState>(EState.SCENECHANGE);
        BuildOffer(screens);
        BuildRetry(screens);
        BuildResult(screens);
        StoreScreen.Build(screens);
        LivesScreen.Build(screens);
    }

    /// <summary>The celebration needs the HUD's coin counter and goals, and the board that switches them.</summary>
    public static void BuildWin(StateMachineHandler screens, SplitLevelTargetUI hud, Board board)
    {
        // The HUD must already have its top panel and goals inset, as LevelHud.Build leaves it;
        // both are read below without a null check.
        var panel = screens.Screen<PostPlayState>(EState.POSTPLAY);

        // A soft shade that lets the board show through and leaves the pause button to play.
        var shade = panel.Sheet(Palette.Night.WithAlpha(0.3f));
        shade.RaycastTarget = false;
        var top = (RectTransform)hud.levelTargetPanelObject!.Transform;
        // The counter made next has the size and offset that LevelHud gives this inset, 318 by 160
        // at (0, -2), so the board can swap one for the other without the panel changing shape.
        // Change both places together.
        var goals = hud.pattern_object!.SceneObject;

        // In the goals' place, the coins of the win.
        var counter = top.Picture("UI/panel_inset").Sized(318, 160).At(0, -2);
        counter.Name = "SpawnCoin";
        var icon = counter.Picture("UI/coin").Sized(96).At(-70, 6);
        var amount = counter.Label("", TextStyle.Body with { Size = 58 }).Sized(150, 80).At(62, 6);
        counter.SceneObject.AddComponent<CoinScoreLabel>(label => label.label = amount);
        (board.disableTargets, board.SpawnCoin) = (goals, counter.SceneObject);

        // The hint hangs on the screens' root, not on the win panel, and starts switched off. The
        // board and PostTargetFinishTasks receive the same object, so either can switch it.
        var skip = screens.Node("TapToSkip").Sized(400, 60).At(Anchor.Bottom, 0, 150);
        skip.Text("win.skip", TextStyle.Outlined with { Size = 34 }).Stretched();
        skip.SceneObject.SetActive(false);
        board.tapToSkip = skip.SceneObject;
        // When the scene has no PostTargetFinishTasks the assignment is skipped, so that component
        // has to exist before this call to receive the hint.
        Scenes.Find<PostTargetFinishTasks>()?.levelCompleteObjs = skip.SceneObject;

        var banner = panel.Node("Banner").Sized(640, 300).At(0, 180);
        var ribbon = banner.Picture("UI/ribbon").Sized(620, 150).At(0, 40);
        ribbon.Text("win.banner", TextStyle.Title with { Size = 54 }).OnRibbon();
        var glow = banner.Picture("Effects/glow").Sized(360);
        glow.Name = "Glow";
        glow.Color = Palette.Reward.WithAlpha(0.55f);
        // The glow is added after the ribbon, so it is moved to the first place among the banner's
        // children to lie behind it.
        glow.Transform.SiblingIndex = 0;
        banner.SceneObject.SetActive(false);
        // An empty path means the animator's own object, and "Glow" finds the child by its name,
        // so renaming the glow would cut it off from these clips. The drop overshoots to 160,
        // springs to 195 and settles on 180, the height the banner was placed at.
        var show = new AnimationClip("Show", 0.5f).Y("", (0, 900), (0.32f, 160), (0.42f, 195), (0.5f, 180)).Scale("Glow", (0, 0.3f), (0.5f, 1.2f));
        // The scale starts at 1.2, where Show leaves it, and returns to 1.2 at 1.4 seconds, so
        // neither the handover nor the loop makes the glow jump in size.
        var breathe = new AnimationClip("Breathe", 1.4f, isLooping: true).Scale("Glow", (0, 1.2f), (0.7f, 1.35f), (1.4f, 1.2f)).Rotation("Glow", (0, 0), (1.4f, 40));
        // Leaves from the resting height of 180, so it is meant to follow a finished Show; the
        // small rise to 200 comes before the quick climb to 1000.
        var exit = new AnimationClip("Exit", 0.45f).Y("", (0, 180), (0.12f, 200), (0.45f, 1000)).Alpha("", (0, 1), (0.45f, 0.4f));
        var bannerAnimator = banner.SceneObject.AddComponent<Animator>(animator =>
            animator.Controller = new AnimatorController().On("Show", show).After(show, breathe).On("Exit", exit));

        // The row is filled first and then switched off as a whole; PostPlayUIHandler gets the
        // parent, so one switch brings out all the letters.
        var letters = panel.Node("Letters").Sized(640, 90).At(0, 40);
        AddLetters(letters, icon.Transform);
        letters.SceneObject.SetActive(false);

        screens.SceneObject.AddComponent<PostPlayUIHandler>(handler =>
            (handler.levelCompleteBanner, handler.levelCompleteTextsParent, handler.levelWinClip) = (bannerAnimator, letters.SceneObject, Clips.Win));

        // The flying coins get a stretched layer of their own under the screens' root. Their size
        // is 64 * 0.7 = 44.8, smaller than the letter coins, and they end at the same icon as the
        // letters.
        var fliers = screens.Node("CoinFliers").Stretched();
        screens.SceneObject.AddComponent<ScoreSystem>(score =>
            (score.coin, score.coinEndPosition, score.coinLayer) = (Flier("UI/coin", CoinSize * 0.7f), icon.Transform, fliers));
    }

    /// <summary>
    /// Lays the localized word out as a centred row of coins, one for each character, and gives
    /// each coin its clips and its flight from its slot to the counter.
    /// </summary>
    private static void AddLetters(RectTransform row, Transform counter)
    {
        var word = Localization.Get("win.letters");
        // The gap is 72 until the row would pass 620. Eight letters would allow 77.5 and so keep
        // 72; ten letters get 62, which lets the 64-wide coins overlap slightly. The lower bound
        // of 1 keeps an empty word from dividing by zero, and the loop then adds nothing.
        var gap = Math.Min(CoinSize + 8, 620f / Math.Max(1, word.Length));
        for (var i = 0; i < word.Length; i++)
        {
            // Subtracting half of the last index centres the row: eight letters at a gap of 72 run
            // from -252 to 252.
            var slot = row.Node($"Slot{i}").Sized(CoinSize).At(((i - ((word.Length - 1) / 2f)) * gap), 0);
            // A space keeps its slot, and with it the gap between words, but gets no coin.
            if (word[i] == ' ')
            {
                continue;
            }

            var coin = slot.Picture("UI/coin").Sized(CoinSize);
            coin.Name = "Letter";
            coin.Label($"{word[i]}", TextStyle.Outlined with { Size = 34 }).Stretched(6, 6).Nudged(0, 2);
            // Narrowing to 0.15 and back twice in 0.55 seconds looks like a coin turning edge-on.
            // It begins and ends at full width, so the loop has no seam.
            var spin = new AnimationClip("Start", 0.55f, isLooping: true).ScaleX("", (0, 1), (0.14f, 0.15f), (0.28f, 1), (0.42f, 0.15f), (0.55f, 1));
            // Spin can be broken off while the coin is narrow, so this clip puts the width back to
            // 1.
            var rest = new AnimationClip("Stop", 0.1f).ScaleX("", (0, 1));
            // This is the start clip, so a coin rises into place from 30 below its slot, passes it
            // by 8 and settles.
            var bob = new AnimationClip("Idle", 0.6f).Y("", (0, -30), (0.2f, 8), (0.35f, 0));
            var animator = coin.SceneObject.AddComponent<Animator>(animator =>
                animator.Controller = new AnimatorController().Start(bob).On("Start", spin).On("Stop", rest));
            // The flight starts from the slot, not the coin. The clips move and scale the coin
            // only, so the slot stays a fixed point.
            coin.SceneObject.AddComponent<LevelCompleteCoinAnimation>(letter =>
                (letter.startPos, letter.endPos, letter.animator, letter.counter) = (slot.Transform, counter, animator, counter));
        }
    }

    /// <summary>
    /// Makes a template for a flying picture. The picture is stretched over the root, so the root's
    /// size alone sets how large the flier is.
    /// </summary>
    private static SceneObject Flier(string picture, float size)
    {
        var root = Template.Create("Flier", new RectTransform());
        ((RectTransform)root.Transform).Size = new Vector2(size);
        root.Transform.Picture(picture).Stretched();
        return root;
    }

    /// <summary>
    /// Makes one total for the result screen's top row. The icon word picks the picture and also
    /// names the pill and its label, and the out values give the caller the label to write to and
    /// the picture that prizes fly to.
    /// </summary>
    private static RectTransform Counter(RectTransform parent, string icon, out Label number, out Image picture)
    {
        var pill = parent.Picture("UI/pill").Sized(170, 60).RectTransform;
        pill.Name = icon + " counter";
        picture = pill.Picture("UI/" + icon).Sized(74).At(Anchor.Left, 6, 0);
        number = pill.Label("", TextStyle.Outlined with { Size = 32 }).Stretched(30, 6).Nudged(22, 0);
        number.Name = icon + " total";
        return pill;
    }

    private static void BuildResult(StateMachineHandler screens)
    {
        // There is no close button here; the way on is a tap, which the catcher below passes to
        // the panel.
        var (panel, card) = screens.Popup<LevelResultState>(EState.LEVELRESULT, "result.title", 640, closable: false);
        // Takes the first Image found under the panel, which relies on Popup having put the dimmer
        // ahead of the card's pictures. An Image placed before it would receive the tap catcher
        // instead.
        var dimmer = panel.GetComponentInChildren<Image>()!;
        dimmer.SceneObject.AddComponent<TapCatcher>(tap => tap.pressed = panel.OnPointerDown);

        var totals = card.Line(Axis.Horizontal, 44).At(Anchor.Top, 16, -150);
        Counter((RectTransform)totals.Transform, "coin", out var coins, out var coinIcon);
        Counter((RectTransform)totals.Transform, "star", out var stars, out var starIcon);
        // The pill itself is kept only for the keys, because the panel also takes it as
        // keyHudObject, while coins and stars need just their label and icon.
        var keys = Counter((RectTransform)totals.Transform, "key", out var keyTotal, out var keyIcon);

        var well = card.Picture("UI/panel_inset").Sized(500, 280).At(0, -20);
        // The star in its glow, both gone when it flies.
        var prize = well.Node("Prize").Sized(170).At(-110, 14);
        prize.Picture("Effects/ring").Sized(300).At(0, -4).Color = Palette.Reward.WithAlpha(0.5f);
        var bigStar = prize.Picture("UI/star").Stretched();
        var bigCoin = well.Picture("UI/coin").Sized(120).At(90, 36);
        var score = well.Label("", TextStyle.Body with { Size = 64 }).Sized(200, 80).At(96, -70);
        score.Name = "Score";
        // Lies exactly over the normal score, with the same size and offset and another colour, so
        // only one of the two can be readable at a time.
        var endless = well.Label("", TextStyle.Body with { Size = 64, Color = Color.Hex(0x7A63C2) }).Sized(200, 80).At(96, -70);
        endless.Name = "EndlessScore";

        var prompt = card.Text("result.tap", TextStyle.Note with { Size = 34 }).Sized(480, 50).At(Anchor.Bottom, 0, 66);
        // Largest and faintest together at 0.6 seconds, then back to the first values at 1.2, so
        // the loop runs on without a jump.
        var pulse = new AnimationClip("Pulse", 1.2f, isLooping: true).Scale("", (0, 1), (0.6f, 1.08f), (1.2f, 1)).Alpha("", (0, 1), (0.6f, 0.55f), (1.2f, 1));
        prompt.SceneObject.AddComponent<CanvasGroup>();
        prompt.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(pulse));

        panel.coinText = coins;
        panel.starText = stars;
        panel.keyText = keyTotal;
        (panel.winPanelScoreText, panel.infiniteWinPanelScoreText) = (score, endless);
        (panel.startPosCoin, panel.startPosStar) = (bigCoin.SceneObject, prize.SceneObject);
        (panel.EndPosCoin, panel.EndPosStar) = (coinIcon.SceneObject, starIcon.SceneObject);
        (panel.startPosKey, panel.endPosKey, panel.keyHudObject) = (null, keyIcon.Transform, keys.SceneObject);
        (panel.star_icon_Object, panel.star_icon_Images) = (bigStar, [Ui.Art("UI/star"), Ui.Art("UI/star")]);
        panel.tapToContinue = [prompt.SceneObject];
        panel.coinAgentPrefab = Flier("UI/coin", 110);
        panel.starAgentPrefab = Flier("UI/star", 90);
        panel.keyAgentPrefab = Flier("UI/key", 90);
        // The result screen needs the richer component type, which also takes the panel and a
        // reward label. That label is the same one the panel holds as keyText, so both write to
        // one key total.
        panel.keyStreakUIResultComponent = KeyStreakPanels.Build<KeyStreakUIResultComponent>(card);
        panel.keyStreakUIResultComponent.levelResultState = panel;
        panel.keyStreakUIResultComponent.keyStreakRewardText = keyTotal;
        // What is handed over is a live object already placed on this card and switched off, not a
        // template like the three fliers above.
        panel.pinyataPrefab = Pinyata(card).SceneObject;
    }

    /// <summary>The piñata, the wins it still needs and its reward, on a chip over a card's ribbon; it shows where the piñata has opened.</summary>
    public static PinyataController Pinyata(RectTransform card)
    {
        var root = card.Picture("UI/pill").Sized(350, 70).At(Anchor.Top, 0, 100);
        root.Name = "pinyata";
        root.Color = Color.Hex(0x5E3B8C).WithAlpha(0.94f);
        var body = root.Picture("UI/gift").Sized(76).At(Anchor.Left, 30, 4);
        // The gift is given as the body apart from the pill, so it can be changed without touching
        // the labels beside it.
        var pinyata = root.SceneObject.AddComponent<PinyataController>(widget => widget.body = body.SceneObject);
        pinyata.targetText = root.Label("", TextStyle.Outlined with { Size = 22 }).Sized(170, 40).At(-12, 0);
        var reward = root.Node("Reward").Sized(90, 50).At(Anchor.Right, -56, 0);
        reward.Picture("UI/key").Sized(36).At(Anchor.Left, 18, 0);
        pinyata.rewardText = reward.Label("", TextStyle.Outlined with { Size = 24, Color = Palette.Reward }).Sized(56, 36).At(Anchor.Right, -22, 0);
        // Switched off last, with both labels still blank: whoever shows the chip has to fill in
        // the target and the reward.
        root.SceneObject.SetActive(false);
        return pinyata;
    }

    private static void BuildOffer(StateMachineHandler screens)
    {
        var (panel, card) = screens.Popup<PreFailState>(EState.PREFAILONE, "prefail.title", 720);
        card.Text("prefail.offer", TextStyle.Body with { Size = 34 }).Sized(500, 90).At(Anchor.Top, 0, -150);
        var well = card.Picture("UI/panel_inset").Sized(480, 250).At(0, 10);
        var moves = well.Label("", TextStyle.Body with { Size = 96, Color = Palette.Good }).Sized(300, 120).At(0, 36);
        moves.Name = "OfferMoves";
        well.Text("level.moves", TextStyle.Note with { Size = 30 }).Sized(300, 40).At(0, -30);
        var pieces = well.Line(Axis.Horizontal, 30).At(0, -90);
        // The order here fixes the indexes in boosterObjects and boosterText: 0 is the rocket, 1
        // the bomb and 2 the rainbow. Reordering the pictures changes which piece each count
        // stands beside.
        string[] pictures = ["Items/rocket", "Items/bomb", "Items/rainbow"];
        var objects = new SceneObject[pictures.Length];
        var counts = new Label[pictures.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            var piece = pieces.Picture(pictures[i]).Sized(76);
            var badge = piece.Picture("UI/circle").Sized(40).At(Anchor.BottomRight, 4, -4);
            badge.Color = Palette.Good;
            counts[i] = badge.Label("", TextStyle.Outlined with { Size = 24 }).Stretched(2, 2);
            objects[i] = piece.SceneObject;
        }

        // No click handler is attached here; the button goes to the panel as purchaseButton,
        // together with the cost label that sits on it.
        var buy = card.Picture("UI/button_green").Sized(360, 116).AsButton().Reports("playon");
        buy.Name = "prefail.buy";
        buy.At(Anchor.Bottom, 0, 96);
        buy.Text("prefail.play", TextStyle.On(ButtonColor.Green) with { Size = 38 }).Sized(200, 60).At(-60, 4);
        buy.Picture("UI/coin").Sized(56).At(62, 4);
        var cost = buy.Label("", TextStyle.On(ButtonColor.Green) with { Size = 38 }).Sized(100, 60).At(130, 4);
        cost.Name = "Cost";
        (panel.purchaseButton, panel.purchaseCostText, panel.movesText, panel.boosterObjects, panel.boosterText) = (buy, cost, moves, objects, counts);
        panel.keyStreakUIComponent = KeyStreakPanels.Build<KeyStreakUIComponent>(card);
    }

    private static void BuildRetry(StateMachineHandler screens)
    {
        var (panel, card) = screens.Popup<RetryMenu>(EState.RETRYMENU, "retry.title", 800);
        panel.levelNoText = card.Label("", TextStyle.Body with { Size = 40 }).Sized(480, 60).At(Anchor.Top, 0, -150);
        panel.keyStreakUIComponent = KeyStreakPanels.Build<KeyStreakUIComponent>(card);

        // The goals that were left, unless a booster has been chosen for the next try: then a beating heart says so.
        var goalPanel = card.Node("GoalsLeft").Sized(520, 200).At(0, 110);
        goalPanel.Text("retry.goals_left", TextStyle.Note with { Size = 28 }).Sized(480, 40).At(Anchor.Top, 0, -6);
        var cells = GoalCells.Build(goalPanel.Node("Goals").Sized(520, 120).At(0, -6), icon: 90, spacing: 40, countSize: 38);
        // Has the same size and place as the goals panel, so the two are alternatives. The notice
        // starts switched off and the goals are what shows first.
        var notice = card.Node("BoosterChosen").Sized(520, 200).At(0, 110);
        var heart = notice.Picture("UI/heart").Sized(120).At(-150, 0);
        var beat = new AnimationClip("Beat", 1.6f, isLooping: true).Scale("", (0, 1), (0.15f, 1.1f), (0.3f, 0.96f), (0.45f, 1.04f), (0.7f, 1), (1.6f, 1));
        heart.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(beat));
        notice.Text("retry.booster_chosen", TextStyle.Body with { Size = 32 }).Sized(300, 130).At(70, 0);
        notice.SceneObject.SetActive(false);
        panel.SceneObject.AddComponent<LevelTargetUI>(goals => (goals.targetUI, goals.typeToSpriteData, goals.boosterUseNotification) = (cells, GoalPictures.Create(), notice.SceneObject));
        // Gets the whole goals panel, caption included, while LevelTargetUI above gets only the
        // cells and the notice.
        panel.SceneObject.AddComponent<BoosterRecommend>(recommend => recommend.goalPanel = goalPanel.SceneObject);

        card.Text("retry.hint", TextStyle.Note with { Size = 28 }).Sized(480, 60).At(0, -14);
        var boosters = BoosterCards.Build(card).At(Anchor.Bottom, 0, 250);
        // Inactive cards are included so that none drops out of the array, and sorting by type
        // makes the index follow the booster type's order instead of the order of the cards on
        // screen. This has to come after BoosterCards.Build, which creates them.
        panel.uiBooster = [.. boosters.SceneObject.GetComponentsInChildren<UIBooster>(includeInactive: true).OrderBy(card => card.type)];
        panel.retryButton = card.TextButton("retry.retry", ButtonColor.Green).Reports("retry").Sized(340, 116).At(Anchor.Bottom, 0, 96);
    }
}
