/*
 * Carries a first fix from the button press until the room is seen whole again. OnFixButtonClicked
 * hides the task panel, zooms in with CameraZoom and then calls openFirstFixChoice, which Awake
 * sets to EnableUpgradeScreen when nothing else is bound. Card taps preview through
 * OnSelectVariations; OnClickTaskConfirmation plays the fix and hands over to ProcessAfterAnim,
 * while OnClickTaskRejection puts the old look back, and both ways end in ZoomOut. Timers join the
 * steps, which share roomID, taskID and selectedIndex, so these must not change between a
 * confirmation and ProcessAfterAnim.
 */
namespace Legacy;

public sealed partial class RoomsManager
{
    /// <summary>How long the camera takes to come in on a task, after which the choice opens.</summary>
    private const float ZoomInSeconds = 1;

    /// <summary>
    /// Start and target of a camera move, shared by CameraZoom and ZoomOut; each overwrites both
    /// before using them.
    /// </summary>
    private static readonly Vector3[] CameraPath = new Vector3[2];

    public void OnFixButtonClicked()
    {
        Log.Error("OnFixButtonClicked");
        if (GlobalData.DialogTaskId == 2)
        {
            Show(frontDarkPanel, false);
        }

        if (SelectedRoomState.instance is { } selected && selected && selected.star)
        {
            Destroy(selected.star);
        }

        SetPlacehoderPositions();
        StarInstantiatedAnimation();
        // The flag is static and outlives an edit, so it is cleared here to keep
        // onVariationItemselect from lighting the card markers during a first fix.
        fromEditMode = false;
        // With a panel animation of 0.5 s, counted from the press, the panel starts hiding at 1.2
        // s, the camera moves at 1.75 s and the choice opens at 2.75 s. A missing animator counts
        // as length 0, so the chain still goes on.
        Game.Timer.Schedule(this, 1.2f, () =>
        {
            var panel = SettingState.Child(TaskState.instance?.taskScreen, 1);
            var animator = panel?.GetComponent<Animator>();
            animator?.SetTrigger("hide");
            Game.Timer.Schedule(this, animator?.CurrentStateLength() ?? 0, () =>
            {
                Game.Timer.Schedule(this, 0.05f, CameraZoom);
                RoomsData.instance!.GetObjectValues(0, roomID, taskID);
                Game.Timer.Schedule(this, 0.05f + ZoomInSeconds, () => openFirstFixChoice?.Invoke());
            });
        });
    }

    /// <summary>
    /// Without a task at the current indices the plain three-card layout is used.
    /// </summary>
    public void SetPlacehoderPositions()
    {
        var premium = T?.isPremiumFurniture == true;
        PlaceCards(upgradeScreenObjects, premium);
        Show(premiumFurnitureItemPlaceholder, premium);
    }

    /// <summary>The cards make room for the fourth one of a premium task.</summary>
    internal static void PlaceCards(UpgradeScreenObjects cards, bool premium)
    {
        // A premium task shifts each card 65 to the left, such as 225 to 160, which frees the
        // right end of the row.
        Vector2[] at = premium ? [new(160, -55), new(295, -56), new(430, -56)] : [new(225, -55), new(360, -56), new(495, -56)];
        for (var k = 0; k < 3 && k < cards.itemImage.Length; k++)
        {
            // What moves is the grandparent of the picture; a picture without a fitting one is
            // passed over.
            if (cards.itemImage[k].Transform.Parent?.Parent is RectTransform card)
            {
                card.AnchoredPosition = at[k];
            }
        }
    }

    /// <summary>
    /// The flag lets a repeated press add no second star. A preview, a confirmation or a rejection
    /// clears it, while the unlock button switched off here waits for one of the last two.
    /// </summary>
    public void StarInstantiatedAnimation()
    {
        if (isStarInstantiatedOnce)
        {
            return;
        }

        taskListManager?.TaskUnlockButton?.Interactable = false;
        isStarInstantiatedOnce = true;
        if (starPath && starHUDPos)
        {
            var star = Instantiate(starPath!, starHUDPos!.Position, 0, particlesParent?.Transform);
            star.SetActive(true);
        }
    }

    public void CameraZoom()
    {
        var name = JsonTask(roomID, taskID)?.taskName;
        // Needs a room text entry with a name outside NoZoomTasks, a zoomableImg and a camera;
        // lacking one of them, the view stays as it is and the choice still opens on its own
        // timer.
        if (taskID >= JsonTaskCount || T?.zoomableImg is not { } target || !target || string.IsNullOrEmpty(name) || Array.IndexOf(NoZoomTasks, name) >= 0 || MainCamera is not { } camera)
        {
            // Without a zoom to wait for, the task panel's button comes back at once: the older one stayed off.
            EnableTaskButton();
            return;
        }

        (CameraPath[0], CameraPath[1]) = (camera.Transform.Position, new Vector3(target.Position.X, target.Position.Y, -10));
        camera.Transform.MoveAlong(CameraPath, 0.8f).SetEase(Ease.Linear);
        // The duration of 1 matches ZoomInSeconds; if only one of them changes, the cards no
        // longer open as the camera settles. A default size of 10 would shrink to 6.
        camera.OrthographicSizeTo(0.6f * DefaultSize, 1).OnComplete(EnableTaskButton);
    }

    private static void EnableTaskButton()
    {
        if (UpgradePanelState.instance is { } panel && panel)
        {
            panel.taskButton?.Enabled = true;
        }
    }

    public void EnableUpgradeScreen()
    {
        Log.Error("EnableUpgradeScreen");
        if (T is not { } task)
        {
            return;
        }

        task.parentObject?.SetActive(true);
        task.objectToTemporaryDisable?.SetActive(false);
        FillCards(task, showMarkers: false);
        // Previews the first variant before the menu state changes. This also clears
        // isStarInstantiatedOnce and can move the dialogue from step 4 to 5.
        OnSelectVariations(0);
        Menus.changeState(StateID.UpgradeState, false, true);

        // The tags show the task's own prices from the start, not only after a first choice.
        upgradeScreenObjects.upgradeScreen?.GetComponent<InteriorUpgradeManager>()?.UpdateUI();
    }

    /// <summary>
    /// A tap on a card only previews: selectedIndex and the saved variant are untouched by this
    /// path.
    /// </summary>
    public void onVariationItemselect(int index)
    {
        foreach (var marker in upgradeScreenObjects.highLight)
        {
            marker.SetActive(fromEditMode);
        }

        if (index < upgradeScreenObjects.highLight.Length)
        {
            upgradeScreenObjects.highLight[index].SetActive(fromEditMode);
        }

        itemId = index;
        OnSelectVariations(index);
    }

    public void OnSelectVariations(int index)
    {
        Log.Error("OnSelectVariations");
        (isStarInstantiatedOnce, tempIndex) = (false, index);
        Log.Error("Before : " + GlobalData.DialogTaskId);
        if (GlobalData.DialogTaskId == 4)
        {
            GlobalData.DialogTaskId = 5;
            Log.Error("After : " + GlobalData.DialogTaskId);
            DialogueManager.Instance.ConversationEnded(5);
        }

        if (T is not { } task)
        {
            return;
        }

        // SpriteOf gives null for an index without a variant sprite, which leaves the renderer
        // empty rather than throwing.
        task.image?.Sprite = task.SpriteOf(index);
        task.imageNeedsToChangeAfterAnim?.Sprite = task.SpriteOf(index);
        if (task.taskObjectsVariants.Length > 0)
        {
            task.ShowVariant(index);
        }

        // In this one task, the objects listed for hiding after the animation show the variant
        // picture too, so they must follow each preview.
        if (roomID == 0 && taskID == 2)
        {
            foreach (var hidden in task.objectsToDisableAfterAnim)
            {
                hidden.GetComponent<SpriteRenderer>()?.Sprite = task.SpriteOf(index);
            }
        }
    }

    /// <summary>
    /// Starts the fix for selectedIndex, not for the previewed tempIndex. The play, task list and
    /// season buttons stay hidden and playingAnimation stays true until ProcessAfterAnim has run.
    /// </summary>
    public void OnClickTaskConfirmation()
    {
        Log.Error("OnClickTaskConfirmation");
        taskListManager?.TaskUnlockButton?.Interactable = true;
        isStarInstantiatedOnce = false;
        if (T is not { } task || Records is not { } records)
        {
            return;
        }

        // ProcessAfterAnim switches this animator off after a fix, so it has to be enabled before
        // it gets the trigger.
        task.animatorToPlay?.Enabled = true;
        task.animatorToPlay?.SetTrigger("fix");
        records.EnableMask(taskID);
        if (sprite is not null && task.image)
        {
            task.image!.Sprite = sprite;
        }

        BuyPremium(task, records);
        records.EnableMaskBeforeAnimation(taskID);
        if (selectedIndex < task.animators.Length)
        {
            task.animators[selectedIndex].Enabled = true;
        }

        // The two delays add up to 1 s after the confirmation.
        Game.Timer.Schedule(this, 0.6f, () => Game.Timer.Schedule(this, 0.4f, TaskParticles));
        // Must come before DebitCoins, which marks the variant as taken and moves the prices only
        // while this flag is set.
        debitCoins = true;
        DebitCoins(':');
        Show(playButton, false);
        Show(taskListButton, false);
        Show(seasonSelectionButton, false);
        playingAnimation = true;
        // The animation starts from the old look; ProcessAfterAnim puts the chosen sprite in at
        // the end.
        if (task.imageNeedsToChangeAfterAnim && task.defaultAssetSprite is not null)
        {
            task.imageNeedsToChangeAfterAnim!.Sprite = task.defaultAssetSprite;
        }

        Show(upgradeScreenObjects.upgradeScreen, false);
        // Without an animator to measure, the fix is given 3 s.
        Game.Timer.Schedule(this, task.animatorToPlay ? task.animatorToPlay!.CurrentStateLength() : 3, ProcessAfterAnim);
    }

    public void TaskParticles()
    {
        // The first task, index 0, gets no particles. The instance is kept in a field so that
        // ZoomOut can destroy it.
        if (tasksParticles && taskID > 0 && taskID < JsonTaskCount)
        {
            particles = Instantiate(tasksParticles!, GetPosition(), 0, particlesParent?.Transform);
            particles.SetActive(true);
            particles.Transform.LocalPosition = particles.Transform.LocalPosition with { Z = 0 };
        }
    }

    public void ProcessAfterAnim()
    {
        Log.Error("ProcessAfterAnim");
        if (T is not { } task || Records is not { } records)
        {
            return;
        }

        // Everything that concerns the finished task has to happen before taskID moves on below.
        records.AfterFix(taskID);
        if (selectedIndex < task.variantObjectNeedToEnableAfterAnim.Length)
        {
            task.variantObjectNeedToEnableAfterAnim[selectedIndex].SetActive(true);
        }

        task.image?.Sprite = task.SpriteOf(selectedIndex);
        task.imageNeedsToChangeAfterAnim?.Sprite = task.SpriteOf(selectedIndex);
        task.animatorToPlay?.Enabled = false;
        if (selectedIndex < task.animators.Length)
        {
            task.animators[selectedIndex].Enabled = false;
        }

        var data = RoomsData.instance!;
        // Saves the variant under the old index. With taskID 3 and variant 2, the choice is stored
        // for task 3, and then taskID becomes 4 and selectedIndex 0.
        data.SetSelectedObjectVariant(0, roomID, taskID, selectedIndex);
        (taskID, selectedIndex) = (taskID + 1, 0);
        data.SetCurrentTaskID(0, roomID);
        Show(playButton, true);
        Show(taskListButton, true);
        Show(seasonSelectionButton, true);
        // In a room of 5 tasks this holds once taskID reaches 5. GoToTaskScreen compares with
        // JsonTaskCount instead, so the scene records and the room text must agree in length for
        // it to take its completion path.
        if (taskID >= TaskCount)
        {
            Menus.GetComponent<SelectedRoomState>()?.GoToTaskScreen();
            OnRoomCompleted?.Invoke();
        }

        ParseRoomData.instance?.UpdateTaskUI();
        playingAnimation = false;
        StartRoutine(ZoomOut());
    }

    /// <summary>
    /// Leaves taskID alone, so the same task is offered again.
    /// </summary>
    public void OnClickTaskRejection()
    {
        // Previewing the first card moved the dialogue from 4 to 5. Going back to 4 lets the next
        // preview replay that step and keeps ZoomOut from advancing it, since 4 is outside its
        // range.
        if (GlobalData.DialogTaskId == 5)
        {
            GlobalData.DialogTaskId = 4;
        }

        taskListManager?.TaskUnlockButton?.Interactable = true;
        (isStarInstantiatedOnce, index, selectedIndex) = (false, 0, 0);
        if (T is { } task)
        {
            task.parentObject?.SetActive(false);
            task.image?.Sprite = task.defaultAssetSprite;
            task.objectToTemporaryDisable?.SetActive(true);
        }

        Show(upgradeScreenObjects.upgradeScreen, false);
        StartRoutine(ZoomOut());
    }

    public IEnumerator<Wait> ZoomOut()
    {
        yield return Wait.Seconds(0.1f);
        if (MainCamera is { } camera)
        {
            (CameraPath[0], CameraPath[1]) = (camera.Transform.Position, new Vector3(0, 0, -10));
            camera.Transform.MoveAlong(CameraPath, 0.7f).SetEase(Ease.Linear);
            camera.OrthographicSizeTo(DefaultSize, 0.7f).OnComplete(() =>
            {
                // After the last task, ProcessAfterAnim has already called GoToTaskScreen, and a
                // change to the home state would override it.
                if (taskID < TaskCount)
                {
                    Menus.changeState(StateID.SelectedRoomState, false, true);
                }
            });
        }

        if (taskID > 0 && taskID < JsonTaskCount && particles)
        {
            Destroy(particles);
        }

        var step = GlobalData.DialogTaskId;
        // Runs as soon as the camera move has started, not when it ends. Step 7 becomes 8 and 22
        // becomes 23, where this advance stops; 3 and 4 are left to other steps.
        if (step == 2 || step is >= 5 and <= 22)
        {
            Log.Error("Global data task : " + step);
            AdvanceDialogue(step + 1);
        }
    }

    /// <summary>A premium variant is counted once: confirming it again, or after a restart, buys nothing more.</summary>
    private void BuyPremium(TaskObject task, RoomTaskObject records)
    {
        if (!task.premiumFurnitureItem)
        {
            return;
        }

        // Index 3 is the fourth card. Both the flag in memory and the saved one must be unset.
        if (selectedIndex == 3 && !task.isPremiumFurniturePurchased && !RoomsData.instance!.GetPremiumFurnitureID(taskID, roomID))
        {
            SettingState.Child(task.premiumFurnitureItem, 1)?.SetActive(true);
            task.isPremiumFurniturePurchased = true;
            RoomsData.instance!.SetPremiumFurnitureID(roomID, taskID, true);
            // Counts on from the saved number, so 1 becomes 2 in the record and in the store
            // alike.
            records.premiumFurniturePurchased = RoomsData.instance.GetpremiumFurnitureTaskDoneCount(roomID) + 1;
            RoomsData.instance.SetpremiumFurnitureTaskDoneCount(roomID, records.premiumFurniturePurchased);
        }

        AllPremiumFurniturePurchasedReward();
    }

    private void FillCards(TaskObject task, bool showMarkers)
    {
        var cards = upgradeScreenObjects;
        for (var i = 0; i < cards.highLight.Length; i++)
        {
            cards.highLight[i].SetActive(showMarkers);
            if (task.taskSpriteVariants.Length > 0 && i < cards.itemImage.Length)
            {
                cards.itemImage[i].Sprite = task.SpriteOf(i);
            }

            // A plain task fills cards 0 to 2 and leaves the fourth as it was.
            if (i == 2 && !task.isPremiumFurniture)
            {
                break;
            }
        }
    }

    /// <summary>
    /// Prefers a menu system on the same object; failing that, the shared instance must already
    /// exist.
    /// </summary>
    private MenuSystem Menus => GetComponent<MenuSystem>() ?? MenuSystem.instance!;
}
