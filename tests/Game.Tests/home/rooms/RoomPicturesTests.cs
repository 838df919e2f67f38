namespace Game.Tests;

/// <summary>Pictures of rooms as decorated: what goes into one, and that it is drawn once, again after a change, and by nothing else.</summary>
public sealed class RoomPicturesTests : IDisposable
{
    private static readonly Vector2 Header = new(500, 230);

    /// <summary>Stands for the screen among the textures drawn into.</summary>
    private static readonly Texture Screen = new RenderTexture(1, 1);

    private readonly GameHost host = new() { DrawsFrames = true };

    public RoomPicturesTests()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
    }

    public void Dispose() => host.Dispose();

    private static RoomPictures Pictures => RoomPictures.Instance!;

    private static RoomData Saved(int room) => GameProgressHandler.GameProgressData.primaryMetaData.seasonsData[0].roomsData[room];

    private static Room RoomObject(int room) => SeasonsHandler.Instance.seasons[0].rooms[room]!;

    public static TheoryData<int[], string[]> KitchenChoices => new()
    {
        // Nothing done: the bare room and the clutter the first task clears.
        { [], ["room", "clutter_before"] },
        // Cleared, and three pieces chosen; a choice past the pieces shows the first one, as the room does.
        { [0, 2, 1, -1, -1, 9], ["room", "floor_2", "walls_1", "lamps_0"] },
        { [0, 0, 0, 3, 2, 1], ["room", "floor_0", "walls_0", "cupboards_3", "table_2", "lamps_1"] },
    };

    [Theory]
    [MemberData(nameof(KitchenChoices))]
    public void APictureHasTheBareRoomAndEachTasksChosenPieceInItsPlace(int[] chosen, string[] shown)
    {
        var saved = new RoomData(6);
        foreach (var (id, variant) in chosen.Index())
        {
            saved.tasksData[id].selectedIndex = variant;
        }

        var pieces = RoomPictures.Pieces(RoomObject(0), saved);

        Assert.Equal(shown.Order(), pieces.Select(piece => piece.Sprite.Name).Order());
        Assert.Equal(("room", Vector2.Zero, -90), (pieces[0].Sprite.Name, pieces[0].Position, pieces[0].Order));
        var floor = pieces.Where(piece => piece.Sprite.Name.StartsWith("floor", StringComparison.Ordinal));
        Assert.All(floor, piece => Assert.Equal((RoomBuilder.ToWorld(360, 1030).ToVector2(), 2), (piece.Position, piece.Order)));
    }

    [Fact]
    public void ARoomIsDrawnOnceIntoItsOwnTextureAgainAfterAChangeAndByNoOtherCamera()
    {
        // The kids' room is not the one on show, so nothing but its picture draws its pieces.
        var kids = Saved(1);
        kids.tasksData[1].selectedIndex = 2;
        var picture = Pictures.Of(0, 1, Header)!;
        var texture = Assert.IsType<RenderTexture>(picture.Texture);
        Assert.Equal((500, 230), (texture.Width, texture.Height));

        var drawn = DrawnOver(2, texture);
        var piece = RoomObject(1).tasks[1].GetComponent<TaskUI>()!.targetSprites[2]!.Texture;
        Assert.Contains(piece, drawn.Into);
        Assert.DoesNotContain(piece, drawn.OnScreen);
        Assert.Empty(LeftOver());

        // Asked again for the same choices, it is only shown; once a variant changes, it is drawn again in place.
        Assert.Same(picture, Pictures.Of(0, 1, Header));
        Assert.Empty(DrawnOver(2, texture).Into);
        kids.tasksData[1].selectedIndex = 0;
        Assert.Same(picture, Pictures.Of(0, 1, Header));
        drawn = DrawnOver(2, texture);
        Assert.Contains(RoomObject(1).tasks[1].GetComponent<TaskUI>()!.targetSprites[0]!.Texture, drawn.Into);
        Assert.DoesNotContain(piece, drawn.Into);
        Assert.Empty(LeftOver());
    }

    [Fact]
    public void PicturesAskedForTogetherEachShowTheirOwnRoomAlone()
    {
        var kitchen = Pictures.Of(0, 0, Header)!.Texture;
        var kids = Pictures.Of(0, 1, Header)!.Texture;
        var (kitchenRoom, kidsRoom) = (RoomObject(0).GetComponent<SpriteRenderer>()!.Sprite!.Texture, RoomObject(1).GetComponent<SpriteRenderer>()!.Sprite!.Texture);

        var drawn = DrawnOver(2);

        Assert.Equal((true, false), (drawn[kitchen].Contains(kitchenRoom), drawn[kitchen].Contains(kidsRoom)));
        Assert.Equal((true, false), (drawn[kids].Contains(kidsRoom), drawn[kids].Contains(kitchenRoom)));
    }

    [Fact]
    public void ASmallPictureIsDrawnAtHalfTheRoomsScaleAndARoomNotHereHasNone()
    {
        // A 210-pixel card shows a little under a third of the room's 720: drawn at half, it is shrunk smoothly on the card.
        var card = Pictures.Of(0, 0, new Vector2(210, 157.5f))!;
        Assert.Equal((360, 270), (card.Texture.Width, card.Texture.Height));

        Assert.Null(Pictures.Of(1, 0, Header));
        Assert.Null(Pictures.Of(0, 9, Header));
    }

    /// <summary>The textures drawn into <paramref name="target"/> and onto the screen, over some frames.</summary>
    private (HashSet<Texture> Into, HashSet<Texture> OnScreen) DrawnOver(int frames, Texture target)
    {
        var drawn = DrawnOver(frames);
        return (drawn.GetValueOrDefault(target) ?? [], drawn.GetValueOrDefault(Screen) ?? []);
    }

    /// <summary>What went into each texture over some frames; the screen's under <see cref="Screen"/>.</summary>
    private Dictionary<Texture, HashSet<Texture>> DrawnOver(int frames)
    {
        var drawn = new Dictionary<Texture, HashSet<Texture>>();
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            var current = Screen;
            foreach (var command in host.LastFrame.Commands)
            {
                if (command.Kind == DrawCommandKind.SetTarget)
                {
                    current = command.Texture ?? Screen;
                }
                else if (command.Kind == DrawCommandKind.Quads)
                {
                    (drawn.TryGetValue(current, out var into) ? into : drawn[current] = []).Add(command.Texture!);
                }
            }
        }

        return drawn;
    }

    private static IEnumerable<Camera> LeftOver() => Scenes.FindAll<Camera>().Where(camera => camera.TargetTexture is not null);
}
