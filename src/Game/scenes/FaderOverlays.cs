/*
 * Builds the canvas that covers the screen while scenes change, with three overlays on it: a black
 * fade, a card of tips and a bank of closing clouds. Each overlay comes from AddOverlay, which
 * pairs an animator with a hidden cover; its caller supplies a show clip and a hide clip and fills
 * the cover with pictures. The clips reach their targets by node path, so the node names and the
 * paths in the clips have to agree. ScreenFader is added last, once the tips it is given exist.
 */
namespace Game;

/// <summary>The screen fader's canvas: its black sheet, its tips and its clouds.</summary>
public static class FaderOverlays
{
    /// <summary>
    /// Higher than the tutorial overlay's 900 and the message popup's 50, so a fade covers both.
    /// </summary>
    private const int AboveEverything = 1000;
    private const string Cover = "Cover";
    private const string TipsPath = Cover + "/Tips";
    private const float CellSize = 68;
    private const int CloudRows = 7;

    /// <summary>The special, the item to match and the rows of the match that makes it.</summary>
    private static readonly (string Special, string Item, string[] Shape)[] Tips =
    [
        ("rocket", "mug", ["####"]),
        ("plane", "book", ["##", "##"]),
        ("bomb", "tv", ["###", "#  ", "#  "]),
        ("rainbow", "sofa", ["#####"]),
    ];

    public static void Build(Transform parent)
    {
        var canvas = Ui.Canvas("ScreenFader", AboveEverything, parent);

        // The fader finds its overlays by position, from the third child on.
        canvas.Node("Spare");
        canvas.Node("Spare");
        // With two spares ahead of it the black overlay is child 2 counting from zero, the tips
        // are 3 and the clouds 4, so reordering these calls changes which overlay the fader finds.
        AddBlack(canvas);
        var tips = AddTips(canvas);
        AddClouds(canvas);
        AddLoadingText(canvas);

        canvas.SceneObject.AddComponent<ScreenFader>(fader =>
        {
            fader.powerUps_UI = tips;
            fader.fade_inSFX = Clips.FadeIn;
            fader.fade_outSFX = Clips.FadeOut;
        });
    }

    /// <returns>What the overlay shows: active, and so in the way of pointers, from the start of one clip to the end of the other.</returns>
    private static RectTransform AddOverlay(Canvas canvas, string name, AnimationClip show, AnimationClip hide)
    {
        // Both clips are changed in place. The hide clip keeps the cover on until its own end and
        // only then switches it off, so the fade out is seen to its last moment.
        show.Active(Cover, (0, true));
        hide.Active(Cover, (0, true), (hide.Length, false));
        var overlay = canvas.Node(name).Stretched();
        // The animator sits on the outer node, which stays active; on the cover it would be
        // switched off together with what it has to show again.
        overlay.SceneObject.AddComponent<Animator>().Controller = new AnimatorController().On(show.Name, show).On(hide.Name, hide);

        var cover = overlay.Node(Cover).Stretched();
        cover.SceneObject.AddComponent<CanvasGroup>();
        cover.SceneObject.SetActive(false);
        return cover;
    }

    private static void AddBlack(Canvas canvas) => AddOverlay(
        canvas,
        "Black",
        new AnimationClip(ScreenFader.Show, 0.3f).Alpha(Cover, (0, 0), (0.3f, 1)),
        new AnimationClip(ScreenFader.Hide, 0.3f).Alpha(Cover, (0, 1), (0.3f, 0))).Sheet(Palette.Night);

    private static SceneObject[] AddTips(Canvas canvas)
    {
        // The scene loads when the first clip ends, so its length is the time there is to read.
        var show = new AnimationClip(ScreenFader.Show, 1.3f).Alpha(Cover, (0, 0), (0.15f, 1)).Scale(TipsPath, (0, 0.8f), (0.2f, 1.04f), (0.32f, 1));
        var hide = new AnimationClip(ScreenFader.Hide, 0.3f).Alpha(Cover, (0.1f, 1), (0.3f, 0)).Scale(TipsPath, (0.1f, 1), (0.3f, 0.9f));
        var cover = AddOverlay(canvas, "TipsScreen", show, hide);
        cover.Picture("Effects/glow").Sized(1300).Color = Color.Hex(0x7A52C7, 0.55f);

        var card = cover.Card(640);
        card.Name = "Tips";
        card.Ribbon().Text("tip.title", TextStyle.Title).OnRibbon();
        return [.. Tips.Select(tip => AddTip(card, tip.Special, tip.Item, tip.Shape))];
    }

    private static SceneObject AddTip(RectTransform card, string special, string item, string[] shape)
    {
        var tip = card.Node(special).Stretched();
        var well = tip.Picture("UI/panel_inset").Sized(520, 270).At(0, 85);
        // The first row sets the width, so it must be the longest. Four items get 270 / 4 = 67.5
        // each and five get 54, while two or three stay at the full 68.
        var cell = MathF.Min(CellSize, 270f / shape[0].Length);
        // Centre of the top left item, with the whole shape centred on x = -100. The bomb's 3 by 3
        // shape at 68 gives (-100 - 68, 0 + 68) = (-168, 68).
        var corner = new Vector2(-100, 0) + (new Vector2(1 - shape[0].Length, shape.Length - 1) * cell / 2);
        for (var row = 0; row < shape.Length; row++)
        {
            // Only trailing blanks are dropped, so "#  " draws one item; a blank inside a row
            // would still be drawn as an item.
            for (var column = 0; column < shape[row].TrimEnd().Length; column++)
            {
                well.Picture("Items/" + item).Sized(cell).At(corner.X + (column * cell), corner.Y - (row * cell));
            }
        }

        well.Label("=", TextStyle.Body with { Size = 64 }).Sized(60, 90).At(72, 0);
        well.Picture("Effects/glow").Sized(230).At(170, 0);
        well.Picture("Items/" + special).Sized(136).At(170, 0);
        tip.Text("tip." + special, TextStyle.Body with { Size = 36 }).Sized(500, 190).At(0, -165);
        return tip.SceneObject;
    }

    private static void AddClouds(Canvas canvas)
    {
        // Only the sheet fades here, not the whole cover, so the clouds stay opaque as they slide.
        var show = new AnimationClip(ScreenFader.CloudIn, 1.5f).Alpha(Cover + "/Sheet", (0.25f, 0), (0.7f, 1));
        var hide = new AnimationClip(ScreenFader.CloudOut, 0.8f).Alpha(Cover + "/Sheet", (0, 1), (0.3f, 0));
        var cover = AddOverlay(canvas, "Clouds", show, hide);
        cover.SceneObject.AddComponent<CoverLayout>();
        cover.Sheet(Color.Hex(0xDDEFFF));
        for (var i = 0; i < 2 * CloudRows; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            // Even clouds come from the left and odd ones from the right. Cloud 7 rests at 170 +
            // 35 = 205, starts at 760 and lags by 2 * 0.04 = 0.08 seconds.
            var (closed, open, lag) = (side * (170 + (i % 3 * 35)), side * 760, i % 5 * 0.04f);
            var cloud = cover.Picture("UI/cloud").Sized(760, 428).At(open, 680 - (i * 104));
            cloud.Name = "Cloud" + i;
            cloud.Color = Color.Lerp(Color.Hex(0xA9D2FF), Color.Hex(0xFFF0F6), i / (2f * CloudRows));
            // AddOverlay already gave these clips to the animator, and the tracks are added to the
            // same objects. A cloud first stops 25 short of its place and drifts in until the clip
            // ends. The longest lag is 0.16, so the last cloud is out at 0.76, just inside the
            // hide clip's 0.8.
            show.X($"{Cover}/Cloud{i}", (lag, open), (lag + 0.6f, closed + (side * 25)), (show.Length, closed));
            hide.X($"{Cover}/Cloud{i}", (lag, closed), (lag + 0.6f, open));
        }
    }

    private static void AddLoadingText(Canvas canvas)
    {
        var label = canvas.Label("", TextStyle.Outlined with { Size = 60 });
        label.Name = "LoadingText";
        label.SceneObject.AddComponent<TeleTypeText>(text => text.m_textMeshProUGUI = label);
        label.SceneObject.SetActive(false);
    }
}
