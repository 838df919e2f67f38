/*
 * The controller's events drive the screen: activation empties the layout, and a node sets Layout,
 * whose setter starts a transition. LayoutStatus then goes from Transition through Typing to
 * Stable or ChoicesShown, and it decides which input counts. Accepted input leaves as
 * OnButtonClickedEvent, which the controller answers with the next node or with deactivation.
 * Deactivation takes the same path to an empty layout, and NarrativeStatus tells the end of that
 * transition to hide the screen instead of typing a line.
 */
using NarrativeTool.Extensions;

namespace NarrativeTool;

/// <summary>
/// Plays a narrative on its screen: moves from layout to layout through transitions, shows each line in its callout and
/// the choices after it, and turns taps, skips, the name entry and choices into steps for the controller.
/// </summary>
public sealed class LayoutHandler : Component
{
    private const float ShakeSeconds = 0.5f;

    public List<CharacterDetails> allCharacters = [];
    public List<CalloutDetails> calloutsDetails = [];
    public SceneObject uiParent = null!;
    public Animator backgroundAnimator = null!;
    public InputField? enterNameField;
    public SceneObject? skipButton;
    public Animator choicesAnimator = null!;
    public List<ChoiceDetails> choices = [];
    public Animator phoneAnimator = null!;
    public NarrativeType narrativeType;
    public LayoutTransition? layoutTransition;
    public NodeData? nextNodeData;
    public SceneObject? shakeObject;
    /// <summary>
    /// Running total for the narrative, sent by the controller ahead of the node it belongs to.
    /// </summary>
    public int numberOfTasks;
    /// <summary>
    /// Set when a newcomer is due at the next line, whether or not the phone itself rings, and
    /// cleared when a transition finishes.
    /// </summary>
    public bool isPhoneCallOn;
    public List<string> badWords = [];

    private Layout layout = new();
    private Callout? showing;

    public static event Action<ButtonType>? OnButtonClickedEvent;

    /// <summary>The number of tasks added.</summary>
    public static event Action<int>? OnTasksAddedEvent;

    public static event Action<NarrativeType>? OnNarrativeHiddenEvent;

    public static event Action? OnShowingTextEvent;

    public CharactersHolder CharactersHolder { get; private set; } = null!;

    public CalloutsHolder CalloutsHolder { get; private set; } = null!;

    public ChoicesHandler ChoicesHandler { get; private set; } = null!;

    public BackgroundTransitionHandler BackgroundTransitionHandler { get; private set; } = null!;

    public LayoutTransitionHandler LayoutTransitionHandler { get; private set; } = null!;

    public PhoneCallHandler PhoneCallHandler { get; private set; } = null!;

    public LayoutStatus LayoutStatus { get; private set; } = LayoutStatus.Hidden;

    public NarrativeStatus NarrativeStatus { get; private set; }

    public Layout Layout
    {
        get => layout;
        set
        {
            // Must run before the assignment, as it compares the old layout with the new one. The
            // value is stored even when no valid transition exists.
            TransitionTo(value);
            layout = value;
        }
    }

    /// <summary>
    /// An event can be raised only inside the class that declares it, so other classes go through
    /// this method.
    /// </summary>
    public static void RaiseTasksAdded(int numberOfTasks) => OnTasksAddedEvent?.Invoke(numberOfTasks);

    /// <summary>The tap area and the skip button; the index is a <see cref="ButtonType"/>.</summary>
    public void OnClick(int clickIndex)
    {
        if (LayoutStatus == LayoutStatus.Typing)
        {
            var skipping = clickIndex == (int)ButtonType.Skip;
            // A tap on a typing line only completes it. A skip goes on to the controller only if
            // completing the text left the status Stable; a line that ends in choices moves to
            // ChoicesShown, and the choice stays with the player.
            showing?.ShowWholeText(layout.layoutDetails.dialogue);
            if (skipping && LayoutStatus == LayoutStatus.Stable)
            {
                OnButtonClickedEvent?.Invoke(ButtonType.Skip);
            }
        }
        else if (LayoutStatus == LayoutStatus.Stable && layout.layoutDetails.calloutType != CalloutType.NameField)
        {
            // The name entry goes on only by its own button.
            OnButtonClickedEvent?.Invoke((ButtonType)clickIndex);
        }
    }

    public void HandleNamePopupClick()
    {
        if (LayoutStatus != LayoutStatus.Stable || enterNameField is null)
        {
            return;
        }

        var name = enterNameField.Text.Trim();
        // An accepted name leaves the switch and is stored; the other verdicts shake and keep the
        // line in place. A name of spaces is trimmed to nothing and judged Empty.
        switch (NameCheck.Judge(name, badWords))
        {
            case NameVerdict.BadWord:
                Log.Error("Contains Bad Word Please Change Name ");
                Shake(60);
                return;
            case NameVerdict.Empty:
                Shake(50);
                return;
        }

        if (GameProgressHandler.IsProgressLoaded)
        {
            GameProgressHandler.GameProgressData.primaryMetaData.playerName = name;
            GameProgressHandler.SaveData();
        }
        else
        {
            Prefs.SetString("PlayerName", name);
        }

        AWS.AnalyticsManager.RaiseFtue(AWS.Ftue._enter_name);
        // Sends the tap itself, because OnClick holds back taps on a resting name entry.
        OnButtonClickedEvent?.Invoke(ButtonType.Tap);
    }

    public void OnChoiceSelected(int index)
    {
        if (LayoutStatus != LayoutStatus.ChoicesShown)
        {
            return;
        }

        // A choice reports its tasks when it is taken, while other lines report theirs in
        // OnChoicesShown, so no line reports both ways.
        OnTasksAddedEvent?.Invoke(numberOfTasks);
        ChoicesHandler.OnChoiceSelected(index);
        // Set before the tap goes out: the controller answers within that call, and the status of
        // the transition it starts would otherwise be overwritten. Leaving ChoicesShown also makes
        // a second press do nothing.
        LayoutStatus = LayoutStatus.Stable;
        OnButtonClickedEvent?.Invoke(ButtonType.Tap);
    }

    public void TransitionTo(Layout target)
    {
        if (!LayoutTransitionHandler.HasValidTransition(layout, target))
        {
            return;
        }

        LayoutStatus = LayoutStatus.Transition;
        skipButton?.SetActive(false);
        var wasPhoneCall = isPhoneCallOn;
        if (wasPhoneCall)
        {
            // The flag can be set without the phone ringing; Hide then plays no animation.
            PhoneCallHandler.Hide();
        }

        // After a call, the transition is built from the data of the last one and from whether the
        // outgoing speaker is someone other than Lumi. A target without a callout uses the
        // ordinary pair of layouts.
        var transition = wasPhoneCall && target.layoutDetails.calloutType != CalloutType.None
            ? LayoutTransitionHandler.GetTransition(target, layoutTransition?.transitionData, layout.layoutDetails.speaking != CharacterNamesEnum.Lumi)
            : LayoutTransitionHandler.GetTransition(layout, target);
        WearExpressions(target);
        if (transition is null)
        {
            // The setter assigns only after this method returns, but the finishing step reads
            // layout, so it is set here first.
            layout = target;
            OnLayoutTransitionFinished();
            return;
        }

        layoutTransition = transition;
        // Listener and text are in place before the start, so the callout comes in with its line
        // and the end is not missed.
        transition.OnTransitionFinishedEvent.Add(OnLayoutTransitionFinished);
        CalloutsHolder.GetCallout(target.layoutDetails.calloutType, target.layoutDetails.speaking).SetText(target.layoutDetails.dialogue);
        transition.StartTransition();
    }

    protected override void Awake()
    {
        CharactersHolder = new CharactersHolder(allCharacters);
        CalloutsHolder = new CalloutsHolder(calloutsDetails);
        ChoicesHandler = new ChoicesHandler(choicesAnimator, choices);
        BackgroundTransitionHandler = new BackgroundTransitionHandler(backgroundAnimator);
        LayoutTransitionHandler = new LayoutTransitionHandler(CharactersHolder, CalloutsHolder, ChoicesHandler, BackgroundTransitionHandler);
        PhoneCallHandler = new PhoneCallHandler(phoneAnimator);
        // Replaces any list already in the field. ReadWordList trims and lowercases the words,
        // which NameCheck.Judge relies on, since it lowercases only the name.
        badWords = NameCheck.ReadWordList(Resources.LoadText("BadWords"));
    }

    protected override void OnEnable()
    {
        Controller.OnNarrativeActivatedEvent += OnNarrativeActivated;
        Controller.OnNodeActivatedEvent += OnActivateNextNode;
        Controller.OnNarrativeDeactivatedEvent += OnHideNarrative;
        Controller.OnNumberOfTasksUpdatedEvent += OnNumberOfTasksUpdated;
        Controller.OnNextNodeDataTriggeredEvent += OnNextNodeDataTriggered;
    }

    protected override void OnDisable()
    {
        Controller.OnNarrativeActivatedEvent -= OnNarrativeActivated;
        Controller.OnNodeActivatedEvent -= OnActivateNextNode;
        Controller.OnNarrativeDeactivatedEvent -= OnHideNarrative;
        Controller.OnNumberOfTasksUpdatedEvent -= OnNumberOfTasksUpdated;
        Controller.OnNextNodeDataTriggeredEvent -= OnNextNodeDataTriggered;
    }

    private void OnNarrativeActivated(NarrativeType type)
    {
        narrativeType = type;
        uiParent.SetActive(true);
        NarrativeStatus = NarrativeStatus.Show;
        // Written to the field, not the property, so no transition plays; the first node then
        // starts from an empty layout.
        layout = new Layout();
    }

    private void OnActivateNextNode(Layout target) => Layout = target;

    private void OnNumberOfTasksUpdated(int numberOfTasks) => this.numberOfTasks = numberOfTasks;

    private void OnHideNarrative(NarrativeType type)
    {
        narrativeType = type;
        // Must come before the layout: with no transition to play, OnLayoutTransitionFinished runs
        // inside the setter and reads it.
        NarrativeStatus = NarrativeStatus.Hide;
        Layout = new Layout();
    }

    private void OnLayoutTransitionFinished()
    {
        isPhoneCallOn = false;
        if (NarrativeStatus == NarrativeStatus.Hide)
        {
            OnHidden();
            return;
        }

        var details = layout.layoutDetails;
        showing = CalloutsHolder.GetCallout(details.calloutType, details.speaking);
        enterNameField?.SceneObject.SetActive(details.calloutType == CalloutType.NameField);
        // With no callout or no text to type into, the line counts as shown at once and skips
        // Typing.
        if (showing is null || showing.calloutDetails.dialogueDetails.text is null)
        {
            OnTextShown();
            return;
        }

        showing.OnShowingTextEvent.Add(OnShowingText);
        showing.OnTextShownEvent.Add(OnTextShown);
        showing.ShowText(details.dialogue);
    }

    private void OnShowingText()
    {
        LayoutStatus = LayoutStatus.Typing;
        // The controller answers with GetNextNode, which may come back as OnNextNodeDataTriggered
        // before the line is complete.
        OnShowingTextEvent?.Invoke();
    }

    private void OnTextShown()
    {
        if (layout.layoutDetails.isChoices)
        {
            LayoutStatus = LayoutStatus.ChoicesShown;
            layoutTransition?.OnShowChoices();
            AnimatorHandler.PlayAnimation(choicesAnimator, "Show", OnChoicesShown);
            return;
        }

        // A status outside this list, such as Hidden, is kept, so a late end of typing does not
        // open the screen to taps.
        if (LayoutStatus is LayoutStatus.None or LayoutStatus.Stable or LayoutStatus.Transition or LayoutStatus.Typing)
        {
            LayoutStatus = LayoutStatus.Stable;
        }

        OnChoicesShown();
    }

    private void OnChoicesShown()
    {
        // While choices are up the status is ChoicesShown, so the skip button stays off there even
        // in a task narrative.
        skipButton?.SetActive(narrativeType == NarrativeType.Task && LayoutStatus == LayoutStatus.Stable);
        if (layout.layoutDetails is { shouldAddTask: true, isChoices: false })
        {
            OnTasksAddedEvent?.Invoke(numberOfTasks);
        }
    }

    private void OnHidden()
    {
        LayoutStatus = LayoutStatus.Hidden;
        OnNarrativeHiddenEvent?.Invoke(narrativeType);
        uiParent.SetActive(false);
    }

    /// <summary>Someone not on stage speaks next: they are brought in at the next line, with the phone when the caller rings.</summary>
    private void OnNextNodeDataTriggered(NodeData next)
    {
        nextNodeData = next;
        var current = layout.layoutDetails.characters;
        var incoming = next.characters.Count > 0 ? next.characters[0].name : CharacterNamesEnum.None;
        // Only the next node's first character is considered. Nothing is prepared when it names no
        // one, when the first place on stage is empty, or when that character is already there.
        if (incoming == CharacterNamesEnum.None || current[0].name == CharacterNamesEnum.None || layout.HasCharacter(incoming))
        {
            return;
        }

        isPhoneCallOn = true;
        // The phone rings only if Otto holds the first place; for others the flag alone changes
        // the next transition.
        if (current[0].name == CharacterNamesEnum.Otto)
        {
            PhoneCallHandler.OnStabilisedEvent.Add(OnPhoneCallAttempt);
            PhoneCallHandler.Show();
        }
    }

    private static void OnPhoneCallAttempt()
    {
    }

    /// <summary>Each character wears the expression the line gives.</summary>
    private void WearExpressions(Layout target)
    {
        foreach (var character in target.layoutDetails.characters)
        {
            // Empty places and characters without a given expression are passed over.
            if (character.name != CharacterNamesEnum.None && character.state.Length > 0)
            {
                CharactersHolder.GetCharacter(character);
            }
        }
    }

    private void Shake(float strength) => shakeObject?.Transform.ShakePosition(ShakeSeconds, strength, 10, 90);
}
