/*
 * Runs one booster card on the pre-level and retry panels. The wallet count and the reservation
 * live in BoosterManager; counter and flagCounterSelected are this card's copies, which Refresh
 * reloads when the card is enabled and when either panel is about to open. HandleCounter switches
 * between SelectCounter and DeSelectCounter, which change the look and report to the manager, and
 * no unit is paid for here. The plus records its booster in the static boosterType, opens the
 * purchase popup, and makes Refresh choose a unit on return.
 */
namespace Game;

/// <summary>A card of a pre-level booster: a tap sets one unit aside for the level, a second gives it back; the plus buys more.</summary>
public sealed class UIBooster : Component
{
    private const float TapVolume = 0.7f;

    /// <summary>The booster whose purchase popup is opening.</summary>
    public static string boosterType = "";

    public BoostersSpritesHolder boostersSpritesHolder = new();
    public Image? boosterIcon;
    public BoosterType type;
    public Button? BtnPlus;
    public Button? BtnCounter;
    public SceneObject? BGCounterText;
    public Label? CounterText;
    public SceneObject? BtnSelected;
    public AudioClip? boosterSelectSFX;
    public Image? boosterBG;
    /// <summary>
    /// Position in BOOSTERUNLOCKLEVELS, and so must lie within that list: IsUnlocked reads it
    /// without a check.
    /// </summary>
    public int unlockLevelIndex;
    public Sprite?[] boosterSprites = [null, null];

    /// <summary>Part of the locked look: a note of the level the booster opens at, in its label.</summary>
    public SceneObject? lockedLevelNote;
    /// <summary>
    /// Units left to show, with a unit set aside already taken off: owning 3 with one chosen gives
    /// 2.
    /// </summary>
    public int counter;
    public bool flagCounterSelected;
    /// <summary>
    /// Remembers that this card's plus opened the shop, so that only this card chooses a unit by
    /// itself afterwards.
    /// </summary>
    public bool flagPlusSelected;

    public bool IsUnlocked => GameProgressHandler.CurrentLevel >= GlobalConstants.BOOSTERUNLOCKLEVELS[unlockLevelIndex];

    public void HandleCounter()
    {
        if (boosterSelectSFX is not null && SoundManager.Instance)
        {
            SoundManager.Instance.PlaySound(boosterSelectSFX, false, TapVolume, 0);
        }

        if (!IsUnlocked)
        {
            return;
        }

        // Tested before the count, because choosing the last unit leaves counter at 0 and the card
        // must still be able to give it back.
        if (flagCounterSelected)
        {
            DeSelectCounter();
        }
        else if (counter > 0)
        {
            SelectCounter();
        }
    }

    public void OnPlusButtonClicked()
    {
        // Must come before the state change, since the purchase panel looks up its row from
        // boosterType as it opens.
        OnPlusClicked();
        StateMachineHandler.Instance.ChangeState(EState.BOOSTERPURCHASESTATE, true, true, true, 0);
    }

    public void OnPlusClicked() => (boosterType, flagPlusSelected) = (type.ToString(), true);

    public void OnPlusRemoved() => flagPlusSelected = false;

    public void SelectCounter()
    {
        BtnSelected?.SetActive(true);
        flagCounterSelected = true;
        BGCounterText?.SetActive(false);
        SetBackground(1);
        // Lowered before the report, so the manager stores the count without the chosen unit. The
        // false passed on means set aside, and turns canUseBooster true.
        counter--;
        BoosterManager.Instance.SetBoosterValueByType(type, counter, false);
    }

    public void DeSelectCounter()
    {
        BtnSelected?.SetActive(false);
        flagCounterSelected = false;
        BGCounterText?.SetActive(true);
        SetBackground(0);
        // Exact reverse of choosing: a count of 2 goes back to 3, and true tells the manager to
        // release the unit.
        counter++;
        BoosterManager.Instance.SetBoosterValueByType(type, counter, true);
        CounterText?.Text = Count(counter);
    }

    public void OnBoosterLockStatusUpdated(bool isUnlocked)
    {
        BGCounterText?.SetActive(isUnlocked && !flagCounterSelected);
        // Background 0 is unselected, 1 selected and 2 locked. An unlocked card gets 0 here even
        // if it is chosen; Refresh puts 1 back afterwards.
        SetBackground(isUnlocked ? 0 : 2);
        boosterIcon?.Sprite = boosterSprites[isUnlocked ? 0 : 1];
        if (lockedLevelNote)
        {
            lockedLevelNote.GetComponentInChildren<Label>(includeInactive: true)?.Text = Localization.Format("boosters.opens", GlobalConstants.BOOSTERUNLOCKLEVELS[unlockLevelIndex]);
            lockedLevelNote.SetActive(!isUnlocked);
        }

        OnBoosterEnableUI(isUnlocked);
    }

    /// <summary>
    /// The plus shows only on an open card with nothing left and nothing chosen. A player whose
    /// single unit is set aside has counter 0 but sees no plus.
    /// </summary>
    public void OnBoosterEnableUI(bool isUnlocked) => BtnPlus?.SceneObject.SetActive(isUnlocked && counter <= 0 && !flagCounterSelected);

    public void OnBoosterSelectedUI(bool isSelected) => SetBackground(isSelected ? 1 : 0);

    protected override void Start() => BtnPlus?.Clicked += OnPlusButtonClicked;

    protected override void OnDestroy() => BtnPlus?.Clicked -= OnPlusButtonClicked;

    protected override void OnEnable()
    {
        if (StateMachineHandler.Instance is { } machine)
        {
            machine.OnStateChangeStarted += OnScreenChanging;
        }

        Refresh();
    }

    protected override void OnDisable()
    {
        if (StateMachineHandler.Instance is { } machine)
        {
            machine.OnStateChangeStarted -= OnScreenChanging;
        }
    }

    /// <summary>The panels stay enabled while hidden, so a card reads its booster again each time its panel opens.</summary>
    private void OnScreenChanging(EState current, EState going)
    {
        // These are the two panels that carry cards; other changes leave the card as it is.
        if (going is EState.MATCHTHREE or EState.RETRYMENU)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        var screens = StateMachineHandler.Instance;
        var unlocked = IsUnlocked;
        // Counts a panel that is open or on its way, as Refresh also runs while the change is
        // still starting. This call works with the old counter, so the steps below set the plus
        // and the count again from fresh values.
        if (screens && (screens.currentState is EState.MATCHTHREE or EState.RETRYMENU || screens.GoingState is EState.MATCHTHREE or EState.RETRYMENU))
        {
            OnBoosterLockStatusUpdated(unlocked);
        }

        if (!unlocked)
        {
            BtnCounter?.Interactable = false;
            BtnPlus?.SceneObject.SetActive(false);
            return;
        }

        // Another panel's card may have set a unit aside already: show it as chosen, without taking a second.
        counter = BoosterManager.Instance.GetBoosterValueByType(type);
        // The assignment inside the condition is intended: the card takes over the manager's
        // reservation and branches on it. SelectCounter is not called here, since it would take
        // off a second unit.
        if (flagCounterSelected = BoosterManager.Instance.IsReserved(type))
        {
            BtnSelected?.SetActive(true);
            BGCounterText?.SetActive(false);
            BtnPlus?.SceneObject.SetActive(false);
            SetBackground(1);
            BtnCounter?.Interactable = true;
            return;
        }

        BtnPlus?.SceneObject.SetActive(counter <= 0);
        // With nothing to choose, only the plus remains usable.
        if (counter <= 0)
        {
            BtnSelected?.SetActive(false);
            BGCounterText?.SetActive(false);
            BtnCounter?.Interactable = false;
            return;
        }

        BGCounterText?.SetActive(true);
        CounterText?.Text = Count(counter);
        BtnCounter?.Interactable = true;

        // Back from buying more: the card that asked for them is chosen at once.
        var fromShop = screens && (screens.previousState == EState.BOOSTERPURCHASESTATE || screens.currentState == EState.BOOSTERPURCHASESTATE);
        // Reached only with units in hand. The flag is cleared first, so a later refresh does not
        // choose again; after buying three from zero, the card shows as chosen and counter goes
        // from 3 to 2.
        if (fromShop && flagPlusSelected)
        {
            OnPlusRemoved();
            SelectCounter();
        }
        else
        {
            BtnSelected?.SetActive(false);
        }
    }

    private static string Count(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void SetBackground(int index)
    {
        if (boosterBG && index < boostersSpritesHolder.BGSelectDeselectSprites.Length)
        {
            boosterBG.Sprite = boostersSpritesHolder.BGSelectDeselectSprites[index];
        }
    }
}
