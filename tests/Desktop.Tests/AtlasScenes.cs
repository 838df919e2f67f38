namespace Desktop.Tests;

/// <summary>
/// Eight large pictures made in code fill two shelves of the window's atlas. All but the last two are put away at once;
/// at the card's next sweep the two in use are packed anew into a shorter atlas. The first comes back afterwards.
/// </summary>
public static class AtlasScenes
{
    public const int Packed = 91;

    public const int FramesShown = 360;

    public static readonly Color[] Colors =
    [
        new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 0), new(0, 1, 1), new(1, 0, 1), new(1, 0.5f, 0), new(0.5f, 0, 1),
    ];

    public static IEnumerable<SceneDescription> All => [new(Packed, "Packed", Build)];

    /// <summary>Where each picture is shown, in pixels of the screen from its lower left.</summary>
    public static Rect Place(int index) => new(40 + (index % 4 * 170), 900 - (index / 4 * 200), 150, 150);

    private static void Build()
    {
        var camera = new SceneObject().AddComponent<Camera>(camera => (camera.OrthographicSize, camera.Background, camera.CullingMask) = (640, TestScenes.Background, 1));
        camera.Transform.Position = new Vector3(360, 640, 0);
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>().Transform;
        var pictures = Colors.Select((color, index) =>
        {
            var rect = RectTransform.Create($"Picture {index}", canvas);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            (rect.AnchoredPosition, rect.SizeDelta) = (Place(index).Min, Place(index).Size);
            rect.SceneObject.AddComponent<Image>().Sprite = new Sprite(new Texture(Filled(color)));
            return rect.SceneObject;
        }).ToArray();
        canvas.SceneObject.AddComponent<PutAway>().Pictures = pictures;
    }

    // Just under the atlas's largest, so that four fill a shelf.
    private static Bitmap Filled(Color color)
    {
        var bitmap = new Bitmap(500, 500);
        for (var i = 0; i < 500 * 500; i++)
        {
            bitmap[i % 500, i / 500] = color;
        }

        return bitmap;
    }

    private sealed class PutAway : Component
    {
        public SceneObject[] Pictures { get; set; } = [];

        protected override void Start() => StartRoutine(Steps());

        private IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(0.2f);
            foreach (var picture in Pictures[..^2])
            {
                picture.SetActive(false);
            }

            yield return Wait.Seconds(320 / 60f);
            Pictures[0].SetActive(true);
        }
    }
}
