/*
 * Builds the offer popup once, fills it with empty labels for InAppPopup to write into, and leaves
 * it switched off. The popup is registered with a PopUpHandler under the INAPPPOPUP state, and the
 * menu's offer button asks for it through ChangeToInappPopupState. From the card, the player can
 * close it or go on to the shop through OpenShop.
 */
using PrimaryMeta;

namespace Game;

/// <summary>The offer button of the main menu and the small shop popup it opens.</summary>
public static class InAppPopupScreen
{
    /// <summary>
    /// The order is tied to the assignment of counts below: bomb, rainbow, plane and hammer go to
    /// drillnbombText, rainbowText, rocketText and hammerText. Change both together, or amounts
    /// will stand beside the wrong pictures.
    /// </summary>
    private static readonly string[] Boosters = ["Items/bomb", "Items/rainbow", "Items/plane", "UI/hammer"];

    public static void Build(StateMachineHandler screens, Component menu)
    {
        var root = screens.Node("InAppPopup").Stretched();
        root.Sheet(Palette.Dimmer).RaycastTarget = true;
        var card = root.Card(640);
        card.Ribbon().Text("offer.title", TextStyle.Title).OnRibbon();
        var popup = root.SceneObject.AddComponent<InAppPopup>(popup => popup.popCloseSfx = Clips.Close);
        card.CloseButton(popup.Close);

        var coins = card.Node("Coins").Sized(300, 110).At(0, 150);
        coins.Picture("UI/coin").Sized(100).At(-70, 0);
        popup.coinsText = coins.Label("", TextStyle.Outlined with { Size = 52 }).Sized(180, 70).At(60, 0);
        var counts = new Label[Boosters.Length];
        for (var i = 0; i < Boosters.Length; i++)
        {
            // Subtracting 1.5 centres four cells: their middles fall at -198, -66, 66 and 198.
            // Another number of boosters needs another offset.
            var cell = card.Picture("UI/panel_inset").Sized(120).At((i - 1.5f) * 132, 0);
            cell.Picture(Boosters[i]).Sized(84).Nudged(0, 6);
            counts[i] = cell.Label("", TextStyle.Outlined with { Size = 32 }).Sized(80, 44).At(Anchor.BottomRight, -18, 14);
        }

        (popup.drillnbombText, popup.rainbowText, popup.rocketText, popup.hammerText) = (counts[0], counts[1], counts[2], counts[3]);
        popup.priceText = card.Label("", TextStyle.Body with { Size = 40 }).Sized(300, 56).At(0, -110);
        card.TextButton("offer.shop", ButtonColor.Green, popup.OpenShop).Sized(340, 108).At(Anchor.Bottom, 0, 76);
        root.SceneObject.SetActive(false);

        screens.SceneObject.AddComponent<PopUpHandler>(handler =>
            handler.popUpObjects.Add(new PopupObjects { popUpName = "InAppPopup", popupState = PopupStates.INAPPPOPUP, basePopUp = popup }));

        var offer = menu.IconButton("shop", ButtonColor.Red, popup.ChangeToInappPopupState).Sized(96).Captioned("offer.button").At(Anchor.BottomRight, -92, 290);
        offer.Name = "offer";
    }
}
