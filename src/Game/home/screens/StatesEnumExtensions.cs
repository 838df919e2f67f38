namespace Extensions;

/// <summary>Where the player comes from, read from the last screen left.</summary>
public static class StatesEnumExtensions
{
    public static bool IsMatchThreeState(this EState state) => state is EState.ROOMREWARDSTATE or EState.GAMEPLAYSTATE or EState.POSTPLAY
        or EState.RETRYMENU or EState.PREFAILONE or EState.QUIT or EState.UNLOCKPOWERUP;

    public static bool IsSecondaryMetaState(this EState state) => state == EState.SECONDMETAMENU;
}
