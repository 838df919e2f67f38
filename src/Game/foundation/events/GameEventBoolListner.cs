/*
 * Passes a channel's bool raises to test; plain raises still reach Response.
 */
namespace Game;

public sealed class GameEventBoolListner : GameEventListener
{
    public BoolResponse? test;

    public delegate void BoolResponse(bool isTrue);

    public override void OnEventRaised(bool isTrue) => test?.Invoke(isTrue);
}
