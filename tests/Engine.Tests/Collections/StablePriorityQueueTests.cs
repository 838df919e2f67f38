namespace Engine.Tests;

public class StablePriorityQueueTests
{
    [Fact]
    public void LowestComesFirstAndTiesKeepTheirOrder()
    {
        var random = new Random(1);
        var entries = Enumerable.Range(0, 100).Select(i => (Item: i % 40, Priority: random.Next(-2, 3) / 2f)).ToList();
        var queue = new StablePriorityQueue<int>();
        entries.ForEach(entry => queue.Enqueue(entry.Item, entry.Priority));

        Assert.Equal(entries.OrderBy(entry => entry.Priority).Select(entry => entry.Item), entries.ConvertAll(_ => queue.Dequeue()));
    }
}
