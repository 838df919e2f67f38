/*
 * Runs the opening and the dialogue steps after it. PlayCutscene starts the timeline or, once a
 * player name is stored, tells the current step at once. When the timeline stops, the name panel
 * opens, and confirming a name tells the step at GlobalData.DialogTaskId through
 * ConversationEnded. RPGCallback ends a step, and the same counter picks what follows. OnEnable
 * and OnDisable must stay paired, as they add and remove the handlers that drive this.
 */
namespace Legacy;

/// <summary>
/// The older dialogue moments: the opening cut-scene with its skip button, the name entry, the dust effect, and the
/// numbered chain of dialogue steps, whose position is kept as <see cref="GlobalData.DialogTaskId"/>.
/// </summary>
public sealed class DialogueManager : Singleton<DialogueManager>
{
    public const string PlayerNameKey = "PlayerName";

    public SceneObject? timelineCutscene;
    public SceneObject? namePanel;
    public SceneObject? skipButton;
    public InputField? playerName;
    public List<DialogComponents> dialogComponentValues = [];
    public Image? image1;
    public Image? image2;
    public TimelinePlayer? director;
    public ParticleSystem? dustParticle;

    /// <summary>Where a step's text is told, and the text: a tap on the panel ends the step.</summary>
    public SceneObject? dialoguePanel;
    public Label? dialogueText;

    private bool isListeningToDirector;

    /// <summary>
    /// Raised from RPGCallback only for steps without a case of their own, with the current step's
    /// number.
    /// </summary>
    public event Action<int>? OnDialoguesCompleted;

    public void PlayCutscene()
    {
        if (Prefs.HasKey(PlayerNameKey))
        {
            timelineCutscene?.SetActive(false);
            namePanel?.SetActive(false);
            skipButton?.SetActive(false);
            Log.Error("call from PlayCut scene");
            ConversationEnded(GlobalData.DialogTaskId);
            return;
        }

        timelineCutscene?.SetActive(true);
        skipButton?.SetActive(true);
        director ??= timelineCutscene?.GetComponent<TimelinePlayer>();
        director?.Play();
    }

    public void OnSkipTimeline()
    {
        timelineCutscene?.SetActive(false);
        skipButton?.SetActive(false);
    }

    /// <summary>
    /// Handles the director's Stopped event; the name panel opens only while no name is stored.
    /// </summary>
    public void OnPlayableDirectorStopped(TimelinePlayer stopped)
    {
        OnSkipTimeline();
        if (!Prefs.HasKey(PlayerNameKey))
        {
            ActivateNamePanel();
        }
    }

    public void ActivateNamePanel()
    {
        namePanel?.SetActive(true);
        playerName?.Focus();
    }

    /// <summary>Keeps the name, so that the cut-scene is not played again, and goes on with the dialogue.</summary>
    public void OnPlayerNameConfirmed()
    {
        // A missing field or a name of spaces becomes "", which is refused below: the panel stays
        // open and no key is written.
        var name = playerName?.Text.Trim() ?? "";
        if (name.Length == 0)
        {
            Log.Error("please enter input name");
            return;
        }

        namePanel?.SetActive(false);
        // Keeps at most 24 characters; the Math.Min keeps the range valid for short names, so 30
        // characters give the first 24 and 5 give all 5.
        Prefs.SetString(PlayerNameKey, name[..Math.Min(name.Length, 24)]);
        ConversationEnded(GlobalData.DialogTaskId);
    }

    /// <summary>
    /// Step 0 advances to 1 through ShowEffect, and step 12 moves to 13 and tells it at once. Step
    /// 2 and the default branch leave the counter as it is.
    /// </summary>
    public void RPGCallback()
    {
        Log.Error("empty method called");
        dialoguePanel?.SetActive(false);
        switch (GlobalData.DialogTaskId)
        {
            case 0:
                StartRoutine(ShowEffect(0));
                break;
            case 2:
                if (RoomsManager.instance is { } rooms && rooms)
                {
                    rooms.frontDarkPanel?.SetActive(true);
                    rooms.leftSideArrow?.SetActive(true);
                }

                break;
            case 12:
                GlobalData.DialogTaskId = 13;
                ConversationEnded(13);
                break;
            default:
                OnDialoguesCompleted?.Invoke(GlobalData.DialogTaskId);
                break;
        }
    }

    public void OnMadeChoice(int questionID, int choiceNumber)
    {
        Log.Error("skip : " + (skipButton?.ActiveSelf == true ? "True" : "False"));
        skipButton?.SetActive(false);
        Log.Error(choiceNumber == 0 ? "Fix the floor" : "Paint the wall");
        Log.Error("skip : " + (skipButton?.ActiveSelf == true ? "True" : "False"));
    }

    /// <summary>Tells the step's opening text, where the step has one.</summary>
    public void ConversationEnded(int taskId)
    {
        // Find takes the first entry with this number, so a later duplicate is never told.
        var step = dialogComponentValues.Find(entry => entry.taskId == taskId);
        if (step is null || dialoguePanel is null || step.startDialogue.Length == 0)
        {
            return;
        }

        // The placeholder is filled after the lookup, so each translated text must keep {name} for
        // the player's name to appear.
        dialogueText?.Text = Localization.Get(step.startDialogue).Replace("{name}", Prefs.GetString(PlayerNameKey, "friend"), StringComparison.Ordinal);
        dialoguePanel.SetActive(true);
    }

    public IEnumerator<Wait> ShowEffect(int id)
    {
        dustParticle?.Play();
        var t = dustParticle?.Duration ?? 1;
        Log.Error($"Before : {GlobalData.DialogTaskId} , time : {t}");
        // The counter moves before the wait, so the next step is already current while the dust
        // plays; without a particle system the wait is one second.
        GlobalData.DialogTaskId += 1;
        Log.Error("After : " + GlobalData.DialogTaskId);
        yield return Wait.Seconds(t);
        Log.Error(" time : " + t);
        ConversationEnded(GlobalData.DialogTaskId);
    }

    public void OnSkipDialogues()
    {
    }

    public void WelcomeToGame()
    {
    }

    public void ShowDailyReward()
    {
    }

    public void DemoMethod()
    {
    }

    public void DemoMethod1()
    {
    }

    protected override void OnEnable()
    {
        Log.Error("image 1 pos : " + (image1?.Transform.LocalPosition ?? Vector3.Zero));
        Log.Error("image 2 pos : " + (image2?.Transform.LocalPosition ?? Vector3.Zero));
        if (!Prefs.HasKey(PlayerNameKey))
        {
            director ??= timelineCutscene?.GetComponent<TimelinePlayer>();
            if (director is not null)
            {
                director.Stopped += OnPlayableDirectorStopped;
                // OnDisable relies on this flag rather than on the name key, because the name may
                // be stored in between and the handler must still be removed.
                isListeningToDirector = true;
            }
        }

        RoomSelectController.OnDialogShownEvent += ConversationEnded;
    }

    protected override void OnDisable()
    {
        if (isListeningToDirector && director is not null)
        {
            director.Stopped -= OnPlayableDirectorStopped;
            isListeningToDirector = false;
        }

        RoomSelectController.OnDialogShownEvent -= ConversationEnded;
    }
}
