/*
 * Build registers two screens with the state machine and hangs the star flight's component on its
 * canvas. In the variant panel, a tap on a slot reaches one shared ItemUpgradeManager with the
 * slot's index, and the confirm and leave buttons call that same manager. The panel in turn holds
 * the slots' widgets in index order. The flight looks up the star counter while it is being built,
 * so the wallet bar has to exist by then.
 */
namespace Game;

/// <summary>The variant panel, the single-variant screen and the star flight of a task start.</summary>
public static class TaskScreens
{
    private const float SlotSize = 150;

    public static void Build(StateMachineHandler screens)
    {
        BuildVariantPanel(screens);
        // Screen switches the tween on for each panel it makes, so it can only be turned off after
        // that call.
        screens.Screen<ItemPurchaseState>(EState.ITEMPURCHASE).isTweenOn = false;
        AddStarFlight(screens);
    }

    private static void BuildVariantPanel(StateMachineHandler screens)
    {
        var panel = screens.Screen<ItemSelectState>(EState.ITEMSELECT);
        var manager = panel.SceneObject.AddComponent<ItemUpgradeManager>(manager => manager.panel = panel);
        var tray = panel.Picture("UI/panel").Sized(680, 300).At(Anchor.Bottom, 0, 190);
        tray.Name = "Variants";
        tray.Text("variants.title", TextStyle.Body with { Size = 30 }).Sized(440, 44).At(Anchor.Top, 0, -44);
        var slots = new ItemUpgradeUI[TaskDetails.Variants];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = AddSlot(tray, manager, i);
        }

        panel.itemsUpgradeUI = slots;
        panel.currencySprites = [Ui.Art("UI/star"), Ui.Art("UI/coin")];
        panel.upgradeButton = tray.IconButton("check", ButtonColor.Green, manager.OnItemPurchase).Sized(104).At(Anchor.TopRight, -70, 10);
        panel.upgradeButton.Name = "variants.confirm";
        var leave = tray.IconButton("close", ButtonColor.Red, manager.OnItemReject).Sized(84).At(Anchor.TopLeft, 60, 10);
        leave.Name = "variants.leave";
    }

    private static ItemUpgradeUI AddSlot(Image tray, ItemUpgradeManager manager, int index)
    {
        // Centres the row on the middle slot: with three slots, x is -190, 0 and 190, which leaves
        // gaps of 40.
        var x = (index - 1) * (SlotSize + 40);
        var slot = tray.Picture("UI/rounded").Sized(SlotSize, SlotSize).At(Anchor.Bottom, x, 125);
        slot.Name = "variant " + index;
        slot.Color = Color.Hex(0xF4E0BD);
        // The glow reaches 120 units from the slot's centre while the next slot begins at 115, so
        // it must let pointers through to the neighbour.
        var glow = slot.Picture("Effects/glow").Sized(SlotSize + 90);
        glow.Color = Color.Hex(0xFFD84A);
        glow.RaycastTarget = false;
        var picture = slot.Picture("UI/star").Sized(SlotSize - 24);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        // The lambda captures this call's own index; capturing the caller's loop variable would
        // give all slots its final value.
        slot.AsButton(() => manager.OnItemSelect(index));
        var price = slot.Picture("UI/pill").Sized(120, 44).At(Anchor.Bottom, 0, -18);
        var icon = price.Picture("UI/star").Sized(50).At(Anchor.Left, 2, 0);
        var amount = price.Label("", TextStyle.Outlined with { Size = 26 }).Stretched(10, 4).Nudged(18, 0);
        return new ItemUpgradeUI
        {
            itemUIParent = slot.SceneObject,
            currencyUIParent = price.SceneObject,
            targetImage = picture,
            currencyImage = icon,
            currencyText = amount,
            glowImage = glow,
        };
    }

    private static void AddStarFlight(StateMachineHandler screens)
    {
        // The parent of the count label is the whole star pill. Without such a label the canvas
        // itself becomes the target.
        var balance = Named(screens.Transform, "star count")?.Parent ?? screens.Transform;
        var template = screens.Picture("UI/star").Sized(68);
        template.Name = "Flying star";
        template.RaycastTarget = false;
        template.SceneObject.SetActive(false);
        Template.Warm(template.SceneObject);
        screens.SceneObject.AddComponent<ToDoHandler>(start =>
        {
            start.star_OnPath = template.SceneObject;
            start.starHUDPos = balance;
            start.star_Parent = screens.Transform;
        });
    }

    /// <summary>
    /// Searches depth first in child order and returns the first match, or null. The parent's own
    /// name is not tested.
    /// </summary>
    private static Transform? Named(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if ((child.Name == name ? child : Named(child, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
