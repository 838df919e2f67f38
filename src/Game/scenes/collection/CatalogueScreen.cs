/*
 * Builds the catalogue popup and hands its widgets to the objects that run it. Build lays out a
 * row of three treasure cards, a shuffle button and two chests, and stores each on CatalogueState
 * or CatalogueUIController; names, prices and the timer start as empty labels for those to fill.
 * AddTreasureCard makes the face shared by the catalogue, the single reveal and the summary in
 * CollectScreen, so a change to its layout shows in all three. AddChest makes one chest with its
 * price.
 */
namespace Game;

/// <summary>The catalogue with its three cards, two chests and shuffle, and the reveal of what was bought.</summary>
public static class CatalogueScreen
{
    /// <summary>
    /// Three cards of 196 with two gaps of 14 make a row 616 wide.
    /// </summary>
    private const float CardWidth = 196;

    public static void Build(StateMachineHandler screens)
    {
        var catalogue = screens.Screen<CatalogueState>(EState.CATALOGUE);
        catalogue.isPopup = true;
        catalogue.Sheet(Palette.Dimmer);
        var card = catalogue.Card(1040);
        // The transition is given the card, not the dimmer behind it. The screen must already have
        // a transition here, or this line throws.
        catalogue.transition!.card = card;
        card.Ribbon().Text("villa.catalogue", TextStyle.Title).OnRibbon();
        card.CloseButton(() => catalogue.OnCloseButtonClick(false)).SceneObject.Name = "catalogue.close";

        var keys = card.Picture("UI/pill").Sized(170, 54).At(Anchor.TopLeft, 130, -150);
        keys.Picture("UI/key").Sized(64).At(Anchor.Left, 6, 0);
        catalogue.keyText = keys.Label("", TextStyle.Outlined with { Size = 30 }).Stretched(30, 6).Nudged(16, 0);
        catalogue.OnClickStoreButton = CollectionMenuScreen.Named(card.IconButton("plus", ButtonColor.Green).Sized(58).At(Anchor.TopLeft, 250, -150), "catalogue.store");
        catalogue.refreshTimerText = card.Label("", TextStyle.Note with { Size = 28 }).Sized(220, 40).At(Anchor.TopRight, -150, -150);

        var row = card.Line(Axis.Horizontal, 14).At(0, 150);
        var cards = new CatalogueTreasure[3];
        for (var i = 0; i < 3; i++)
        {
            // A copy for each pass: the loop variable is shared by every lambda that captures it,
            // so capturing i itself could give a card the wrong index if the lambda ran late.
            var index = i;
            var face = CollectionMenuScreen.Named(row.Picture("UI/panel_inset").Sized(CardWidth, 330), $"catalogue.treasure {i}");
            var treasure = AddTreasureCard(face, 110, 40);
            // AddTreasureCard does not return the line that holds the stars, so it is reached as
            // the parent of the first star.
            treasure.stars[0]!.Transform.Parent!.SceneObject.Name = $"catalogue.treasure {i}.rarity";
            var buy = CollectionMenuScreen.Named(face.TextButton("", ButtonColor.Green).Sized(168, 78).At(Anchor.Bottom, 0, 52), $"catalogue.treasure {i}.buy");
            buy.Picture("UI/key").Sized(44).At(Anchor.Left, 12, 4);
            // The button is made with an empty caption, and that same label becomes the price. It
            // moves 18 to the right to leave room for the key picture.
            treasure.price = buy.GetComponentInChildren<Label>()!.Nudged(18, 0);
            cards[i] = face.SceneObject.AddComponent<CatalogueTreasure>(entry => (entry.index, entry.buyButton, entry.card) = (index, buy, treasure));
        }

        catalogue.catalogueTreasures = cards;
        // The controller sits on the state machine's object, not on the catalogue screen, and
        // reaches the screen through catalogueState.
        var shuffle = screens.SceneObject.AddComponent<CatalogueUIController>(controller => controller.catalogueState = catalogue);
        var shuffleButton = shuffle.shuffleButton = CollectionMenuScreen.Named(card.TextButton("villa.shuffle", ButtonColor.Blue).Sized(300, 80).At(0, -60), "catalogue.shuffle");
        catalogue.shuffleBtnTransform = shuffleButton.Transform;
        // Done before the price label is added below, so the lookup cannot pick up the price in
        // place of the caption.
        shuffleButton.GetComponentInChildren<Label>()!.Nudged(-24, 0);
        shuffleButton.Picture("UI/key").Sized(40).At(Anchor.Right, -56, 4);
        // The shuffle price is fixed text, unlike the prices of the cards and chests, whose labels
        // are handed over empty.
        shuffleButton.Label("20", TextStyle.Outlined with { Size = 28 }).Sized(44, 40).At(Anchor.Right, -10, 4);

        catalogue.catalogueChests = [AddChest(card, 0, -140, 90, false, "villa.chest_one"), AddChest(card, 1, 140, 360, true, "villa.chest_five")];
    }

    /// <summary>A treasure's face: picture, name, zone, stars and what buying it would complete.</summary>
    public static TreasureCard AddTreasureCard(Component face, float picture, float top)
    {
        var card = face.SceneObject.AddComponent<TreasureCard>();
        card.treasureIcon = face.Picture("UI/circle").Sized(picture).At(Anchor.Top, 0, -top - (picture / 2));
        card.treasureName = face.Label("", TextStyle.Body with { Size = 24 }).Sized(180, 32).At(Anchor.Top, 0, -top - picture - 22);
        card.zoneName = face.Label("", TextStyle.Note with { Size = 20 }).Sized(180, 26).At(Anchor.Top, 0, -top - picture - 52);
        var stars = face.Line(Axis.Horizontal, 2).At(Anchor.Top, 0, -top - picture - 86);
        // The spread runs the query once, so exactly three star objects are made and kept.
        card.stars = [.. Enumerable.Range(0, 3).Select(_ => stars.Picture("UI/star").Sized(32).SceneObject)];
        // One ribbon serves as the label for all the cases: the three label sprites set below are
        // this ribbon's own sprite, so changing between them leaves the art the same.
        var label = card.cardLabel = face.Picture("UI/ribbon").Sized(180, 46).At(Anchor.Top, 0, -20);
        card.labelText = label.Label("", TextStyle.Outlined with { Size = 18 }).Stretched(24, 10).Nudged(0, 4);
        (card.zoneCompleteLabel, card.categoryCompleteLabel, card.newCardLabel) = (label.Sprite, label.Sprite, label.Sprite);
        return card;
    }

    /// <summary>
    /// The price is stored in keyCost and the button's empty label in keyCostText; nothing here
    /// writes one into the other. isMultiple picks the larger gift and the button's name, while
    /// index only names the chest's panel. Both chests get a highestRarity of 3.
    /// </summary>
    private static CatalogueChest AddChest(RectTransform card, int index, float x, int price, bool isMultiple, string title)
    {
        var face = CollectionMenuScreen.Named(card.Picture("UI/panel_inset").Sized(250, 300).At(Anchor.Bottom, x, 200), $"catalogue.chest {index}");
        face.Text(title, TextStyle.Body with { Size = 26 }).Sized(230, 36).At(Anchor.Top, 0, -34);
        var gift = face.Picture("UI/gift").Sized(isMultiple ? 130 : 110).At(0, 14);
        // The gift rocks between -6 and 6 degrees in the first 0.6 seconds, then rests for 1.8
        // until the loop starts again. It begins and ends at 0, so the repeat does not jump.
        var wobble = new AnimationClip("Wobble", 2.4f, isLooping: true).Rotation("", (0, 0), (0.2f, -6), (0.4f, 6), (0.6f, 0), (2.4f, 0));
        gift.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(wobble));
        var buy = CollectionMenuScreen.Named(face.TextButton("", ButtonColor.Orange).Sized(190, 80).At(Anchor.Bottom, 0, 56), isMultiple ? "catalogue.chest five" : "catalogue.chest one");
        buy.Picture("UI/key").Sized(44).At(Anchor.Left, 14, 4);
        var cost = buy.GetComponentInChildren<Label>()!.Nudged(18, 0);
        return face.SceneObject.AddComponent<CatalogueChest>(chest =>
            (chest.buyButton, chest.keyCost, chest.keyCostText, chest.isMultipleTreasureChest, chest.highestRarity) = (buy, price, cost, isMultiple, 3));
    }
}
