namespace Game;

/// <summary>
/// Tells the player, once each and one at a time, whatever keeps their progress from being read or kept as it
/// should be. The game plays on meanwhile.
/// </summary>
public sealed class SaveWarnings : Component
{
    private static readonly (Func<bool> IsDue, string MessageKey)[] Warnings =
    [
        (static () => GameProgressHandler.gameDataHandler is { IsSaveLocked: true }, "save.locked"),
        (static () => Has(PrefsFaults.InUse), "save.inuse"),
        (static () => Has(PrefsFaults.FellBack), "save.fellback"),
        (static () => Has(PrefsFaults.SetAside) && !Has(PrefsFaults.FellBack), "save.lost"),
        (static () => isAnyRecordSetAside, "save.part"),
        (static () => Has(PrefsFaults.DiskFull), "save.full"),
        (static () => Has(PrefsFaults.Unwritable), "save.unwritable"),
    ];

    private static bool isAnyRecordSetAside;

    private int shown;

    /// <summary>Since the run began.</summary>
    public static bool IsAnyRecordSetAside => isAnyRecordSetAside;

    public static void OnRecordSetAside() => isAnyRecordSetAside = true;

    // Asked every frame: HasFlag boxes until the method is optimised, a mask test never does.
    private static bool Has(PrefsFaults fault) => (Prefs.Faults & fault) != 0;

    protected override void Update()
    {
        if (!PopupManager.instance || PopupManager.instance.popup.ActiveSelf)
        {
            return;
        }

        for (var i = 0; i < Warnings.Length; i++)
        {
            if ((shown & (1 << i)) == 0 && Warnings[i].IsDue())
            {
                shown |= 1 << i;
                MessagePopup.Tell("save.title", Warnings[i].MessageKey);
                return;
            }
        }
    }
}
