using Platform;

namespace Game.Tests;

public sealed class NotificationManagerTests : IDisposable
{
    private const int Hour = 3600;

    private readonly GameHost host = new();

    public NotificationManagerTests() => host.OpenScene(PersistentServices.AddController);

    private static IEnumerable<int> Delays => Device.Notifications.Pending.Select(pending => (int)(pending.Due - Time.Now).TotalSeconds);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(5, new[] { 24 * Hour, 72 * Hour, 20 * Hour, 44 * Hour })]
    [InlineData(3, new[] { 24 * Hour, 72 * Hour, 20 * Hour, 44 * Hour, 2500 })]
    public void EveryReminderIsPendingOnceWhileThePlayerIsAway(int lives, int[] delays)
    {
        GameProgressHandler.SetLife(lives);
        LifeController.Instance!.CurrentLiveWaitTime = 700;

        host.NotifyFocus(false);
        host.NotifyPause(true);
        Assert.Equal(delays, Delays);
        Assert.DoesNotContain(Device.Notifications.Pending, pending => pending.Message.StartsWith("reminder.", StringComparison.Ordinal));

        host.NotifyPause(false);
        Assert.Empty(Delays);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void EitherSwitchStopsTheRemindersButNotTheLoginDate(bool gameWide, bool players)
    {
        (GlobalData.enableNotification, CUtils.IsNotification) = (gameWide, players);

        host.NotifyPause(true);

        Assert.Empty(Delays);
        Assert.Equal(Time.Now.Date, GlobalData.playerLastLoginTime);
    }
}
