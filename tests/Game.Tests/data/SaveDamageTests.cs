/*
 * Damages stored saves at random and checks that no progress is lost without the player being
 * told.
 */
namespace Game.Tests;

public class SaveDamageTests
{
    [Fact]
    public void NoRandomDamageToTheStoredFileLosesProgressUntold()
    {
        var outcomes = new SaveDamage().Run(trials: 200, seed: 11);

        Assert.DoesNotContain(outcomes.Keys, key => key.Outcome == SaveDamage.Outcome.SilentLoss);
        // Each kind of damage must have led to a fallback at least once, or the trials would prove
        // nothing about it.
        Assert.All(Enum.GetValues<SaveDamage.Kind>(), kind => Assert.True(outcomes.GetValueOrDefault((kind, SaveDamage.Outcome.FellBack)) > 0, $"{kind}"));
    }
}
