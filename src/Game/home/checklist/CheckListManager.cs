namespace PrimaryMeta;

/// <summary>Controls a scene may bind to the check list: paying one star for a task, and an edit control that does nothing.</summary>
public sealed class CheckListManager : Component
{
    public static void OnTaskClicked()
    {
        if (!CurrencyHandler.CanTaskUpgradable(ECurrencyType.STAR, 1))
        {
            Log.Error("No stars to finish the task");
        }
    }

    public static void OnTaskEditClicked()
    {
    }
}
