/*
 * Checks drawing by running the test scenes in a window and measuring what share of the pixels in
 * a region has an expected colour. One test covers a canvas of picture kinds, the other the atlas
 * after it has been packed anew.
 */
using static Desktop.Tests.TestScenes;

namespace Desktop.Tests;

public class DrawingTests
{
    [Fact]
    public void TheTestCanvasShowsEachKindOfPictureInItsPlace()
    {
        (string What, Rect Region, Color Color, float Least)[] expected =
        [
            ("an image", new(25, 1105, 90, 90), Red, 1),
            ("half-transparent over it", new(125, 1105, 90, 90), new(0.5f, 0.5f, 0), 1),
            ("the filled quarter of a bar", new(403, 1105, 44, 90), Green, 1),
            ("the rest of the bar", new(454, 1105, 140, 90), Background, 1),
            ("inside a mask", new(25, 905, 90, 90), Red, 1),
            ("beside the mask", new(124, 905, 190, 90), Background, 1),
            ("below the mask", new(25, 855, 90, 40), Background, 1),
            ("a sliced top edge", new(405, 1043, 290, 4), Red, 1),
            ("a sliced side edge", new(403, 860, 4, 170), Green, 1),
            ("a sliced middle", new(414, 864, 272, 172), Color.White, 1),
            ("plain letters", new(150, 690, 160, 70), Color.White, 0.3f),
            ("tagged letters", new(410, 690, 160, 70), Yellow, 0.3f),
            ("particles", new(100, 320, 160, 160), Yellow, 0.1f),
            ("beyond the particles", new(290, 300, 100, 200), Background, 1),
            ("the top of a render texture", new(455, 410, 190, 85), Red, 1),
            ("its bottom", new(455, 305, 190, 85), Green, 1),
        ];

        var run = WindowRun.OfTestScenes($"--scene {TestScenes.Canvas} --seed 1 --frames 60");

        // A share below Least puts the entry's name in the list, so a failure tells which pictures
        // are wrong. A Least of 1 wants the whole region in that colour, while letters and
        // particles cover just part of theirs.
        Assert.Empty(expected.Where(each => run.Share(each.Region, each.Color) < each.Least).Select(each => each.What));
    }

    [Fact]
    public void PicturesInUseShowTheSameOnceTheAtlasIsPackedAnewAndOneLetGoComesBack()
    {
        var run = WindowRun.OfTestScenes($"--scene {AtlasScenes.Packed} --frames {AtlasScenes.FramesShown}");

        // Pictures 0 to 5 are put away and 0 is shown again, so 0, 6 and 7 must have their colours
        // and 1 to 5 must leave plain background.
        var wrong = Enumerable.Range(0, AtlasScenes.Colors.Length)
            .Where(index => run.Share(AtlasScenes.Place(index), index is 0 or >= 6 ? AtlasScenes.Colors[index] : Background) < 1);
        Assert.Equal([], wrong);
    }
}
