namespace Game;

/// <summary>Puts the scroll view of its object back to its top, or its bottom, whenever it is shown.</summary>
public sealed class ScrollReset : Component
{
    public bool isTopDown;

    protected override void OnEnable() => StartRoutine(ResetOnceLaidOut());

    private IEnumerator<Wait> ResetOnceLaidOut()
    {
        yield return Wait.Frame;
        RequireComponent<ScrollView>().SetNormalizedPosition(Axis.Vertical, isTopDown ? 1 : 0);
    }
}
