namespace Game;

/// <summary>Fills its tile and spreads to a free neighbour after each move that left all foam alone.</summary>
public sealed class Foam : OccupyingBlocker
{
    private const float MushroomStep = 0.2f;
    private const float MushroomWander = 0.11f;

    /// <summary>The spots the mushrooms of every foam choose from, shuffled in place.</summary>
    public static readonly List<Vector3> randomMushRoomPos = [new(-0.25f, 0.25f, 0), new(0.25f, 0.25f, 0), new(0.25f, -0.25f, 0), new(-0.25f, -0.25f, 0)];

    // Their own source, so that dressing a foam leaves the board's fall of pieces as the seed made it.
    private static readonly Random Looks = new(17);

    public SceneObject? mushRoomPrefab;
    public List<SceneObject> mushRooms = [];

    /// <summary>A foam has taken a hit. Its layer's animation may end only after the board has settled.</summary>
    public static event Action<Foam>? OnFoamDamagedEvent;

    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        StopAllRoutines();
        ReturnMushrooms();
        StartRoutine(PlaceMushrooms());
    }

    public override void DeInit()
    {
        StopAllRoutines();
        base.DeInit();

        // Here rather than from the removal event: every tile's visuals listen to that, and joining it copies them all.
        ReturnMushrooms();
    }

    public override void DestroyBlock(bool isDestroyedFromAdjacent, DestroyInfo? info)
    {
        var before = currentLayeredIndex;
        base.DestroyBlock(isDestroyedFromAdjacent, info);
        if (currentLayeredIndex < before)
        {
            OnFoamDamagedEvent?.Invoke(this);
        }
    }

    private IEnumerator<Wait> PlaceMushrooms()
    {
        mushRooms.Clear();
        if (!mushRoomPrefab)
        {
            yield break;
        }

        var count = Looks.Next(2, 4);
        FoamController.Shuffle(randomMushRoomPos, Looks);
        for (var i = 0; i < count; i++)
        {
            var mushroom = ObjectPool.Spawn(mushRoomPrefab, Transform.Position, parent: Transform);
            mushroom.Transform.LocalPosition = randomMushRoomPos[i] + (InsideUnitCircle() * MushroomWander).ToVector3();
            mushroom.Transform.LocalScale = new Vector3(float.Lerp(0.2f, 0.7f, Looks.NextSingle()));
            mushroom.GetComponent<Mushroom>()?.Init(this);
            mushRooms.Add(mushroom);
            yield return Wait.Seconds(MushroomStep);
        }
    }

    private static Vector2 InsideUnitCircle() => Maths.Direction(Looks.NextSingle() * 360) * MathF.Sqrt(Looks.NextSingle());

    private void ReturnMushrooms()
    {
        foreach (var mushroom in mushRooms)
        {
            ObjectPool.Despawn(mushroom);
        }

        mushRooms.Clear();
    }
}
