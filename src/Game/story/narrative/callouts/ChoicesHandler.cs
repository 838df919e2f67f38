namespace NarrativeTool;

/// <summary>The choice panel: its buttons get the node's choices, and a pick sets the others aside for later.</summary>
public sealed class ChoicesHandler(Animator animator, List<ChoiceDetails> choicesDetails)
{
    public readonly List<ChoiceDetails> choicesDetails = choicesDetails;
    public readonly Animator animator = animator;
    public List<Choice>? choices;
    public bool isChoicesOn;

    /// <summary>With the task id of the choice taken.</summary>
    public static Action<int>? OnChoiceSelectedEvent;

    public OneShotEvent OnChoicesStabledEvent { get; } = new();

    public bool SetData(List<Choice>? choices)
    {
        if (choices is not { Count: > 0 })
        {
            return false;
        }

        this.choices = choices;
        for (var i = 0; i < choicesDetails.Count && i < choices.Count; i++)
        {
            choicesDetails[i].choice.SetActive(true);
            choicesDetails[i].text.Text = Localization.Get(choices[i].choiceText);
        }

        return true;
    }

    public void HideData() => choicesDetails.ForEach(details => details.choice.SetActive(false));

    public void OnChoicesStabled()
    {
        OnChoicesStabledEvent.Raise();
        if (!isChoicesOn)
        {
            HideData();
            animator.SceneObject.SetActive(false);
        }
    }

    /// <summary>The choices not taken come after the chosen one.</summary>
    public void OnChoiceSelected(int index)
    {
        if (choices is null || index < 0 || index >= choices.Count)
        {
            return;
        }

        var room = GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData;
        for (var i = 0; i < choices.Count; i++)
        {
            if (i != index)
            {
                room.AddToRemainingTasks(choices[i].taskId);
            }
        }

        OnChoiceSelectedEvent?.Invoke(choices[index].taskId);
    }
}
