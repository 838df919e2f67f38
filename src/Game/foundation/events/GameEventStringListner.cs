/*
 * Passes a channel's string raises to test; plain raises still reach Response.
 */
namespace Game;

public sealed class GameEventStringListner : GameEventListener
{
    public StringResponse? test;

    public delegate void StringResponse(string eventName);

    public override void OnEventRaised(string eventName) => test?.Invoke(eventName);
}
