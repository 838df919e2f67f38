using NarrativeTool;

namespace Game.Tests;

/// <summary>The story as authored, against what the narrative screen is laid out for.</summary>
public sealed class StoryDataTests : IDisposable
{
    private readonly GameHost host = new(options => options.WithBareScenes(), withStory: true);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The thank-you card is a note the size of a letter: the speakers step off for it only when it follows a speech
    /// line; opening a narrative, or after a file, it would bring them on around it.
    /// </summary>
    [Fact]
    public void EveryThankYouCardFollowsASpeechLine()
    {
        var story = new ReadDataHandler().narrativeData!;
        var lists = story.seasons.SelectMany(season => season.rooms)
            .SelectMany(room => room.taskIntroNodes.Select(task => task.nodes).Append(room.roomIntroNodes).Append(room.roomFinishNodes))
            .Append(story.gameIntroNodes).Append(story.secondaryMeta).ToList();

        var cards = lists.SelectMany(nodes => nodes.Select((node, i) => (node, before: i > 0 ? nodes[i - 1].calloutType : CalloutType.None)))
            .Where(pair => pair.node.calloutType == CalloutType.ThankYouCard).ToList();

        Assert.NotEmpty(cards);
        Assert.All(cards, card => Assert.True(card.before == CalloutType.Normal, $"{card.node.dialogue} follows a {card.before} callout"));
    }
}
