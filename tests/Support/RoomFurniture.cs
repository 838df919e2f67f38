namespace TestSupport;

/// <summary>The living room's furniture as cut-outs over its picture, each wearing the shine and the outline sparks, under one task.</summary>
public static class RoomFurniture
{
    public static readonly string[] Pieces = ["home_couch", "home_table", "home_bookcase", "home_pouffe"];

    /// <summary>Builds the pieces under a new task object; call it while a scene over the home's picture is being built.</summary>
    public static FakeDecorationTask Build()
    {
        var task = new SceneObject("Task").AddComponent<FakeDecorationTask>();
        var pieces = (Dictionary<string, object?>)Json.Parse(Resources.LoadText("Art/Rooms/outlines")!)!;
        foreach (var name in Pieces)
        {
            var piece = (Dictionary<string, object?>)pieces[name]!;
            var sprite = new SceneObject(name, task.Transform).AddComponent<SpriteRenderer>(sprite => (sprite.Sprite, sprite.SortingOrder) = (Ui.Art("Rooms/" + name), -90));
            sprite.Transform.Position = (Point(piece["center"]) / Sprite.DefaultPixelsPerUnit).ToVector3();
            FurnitureEffects.Wear(sprite, [.. ((List<object?>)piece["outline"]!).Select(point => Point(point) / Sprite.DefaultPixelsPerUnit)]);
        }

        return task;
    }

    private static Vector2 Point(object? pair) => pair is List<object?> { Count: 2 } xy ? new(Number(xy[0]), Number(xy[1])) : default;

    private static float Number(object? value) => value switch
    {
        double number => (float)number,
        long number => number,
        _ => 0,
    };
}
