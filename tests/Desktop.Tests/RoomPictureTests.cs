/*
 * Reads each room's description from the content folder beside the test binaries, decodes the
 * furniture pictures it names and looks at the alpha along their four edges. Cuts are gathered
 * over all rooms, so one failure lists every offending picture and edge.
 */
using Game;
using PrimaryMeta;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The rooms' furniture as baked and shipped.</summary>
public class RoomPictureTests
{
    /// <summary>A wall or a floor spans the room and meets its edges on purpose.</summary>
    private const int RoomWidth = 720;

    /// <summary>
    /// The highest alpha, of 255, an edge pixel may have: 8 passes, 9 counts as a cut.
    /// </summary>
    private const int Faint = 8;

    [Fact]
    public void EveryPieceFadesOutInsideItsPictureSoThatNoneEndsInAStraightCut()
    {
        var cut = new List<string>();
        foreach (var folder in Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "content", "Art", "Rooms")))
        {
            var room = Json.FromJson<RoomDescription>(File.ReadAllText(Path.Combine(folder, RoomDescription.AssetName)))!;
            // A task's picture from before it is done is checked along with its variants; an empty
            // name means no picture.
            foreach (var name in room.tasks.SelectMany(task => task.variants.Append(task.before)).Where(name => name.Length > 0))
            {
                var picture = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(folder, name)), ColorComponents.RedGreenBlueAlpha);
                if (picture.Width == RoomWidth)
                {
                    continue;
                }

                var (w, h) = (picture.Width, picture.Height);
                // Four bytes a pixel, alpha last: in a picture 100 wide, x 2, y 1 is byte (100 +
                // 2) * 4 + 3 = 411.
                byte Alpha(int x, int y) => picture.Data[(((y * w) + x) * 4) + 3];
                var edges = new (string Edge, IEnumerable<byte> Alphas)[]
                {
                    ("top", Enumerable.Range(0, w).Select(x => Alpha(x, 0))),
                    ("bottom", Enumerable.Range(0, w).Select(x => Alpha(x, h - 1))),
                    ("left", Enumerable.Range(0, h).Select(y => Alpha(0, y))),
                    ("right", Enumerable.Range(0, h).Select(y => Alpha(w - 1, y))),
                };
                cut.AddRange(edges.Where(edge => edge.Alphas.Max() > Faint).Select(edge => $"{Path.GetFileName(folder)}/{name} at its {edge.Edge}"));
            }
        }

        Assert.Empty(cut);
    }
}
