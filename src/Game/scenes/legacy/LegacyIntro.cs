/*
 * Builds the opening and the guided dialogue around one DialogueManager. Build creates that
 * manager with its steps, the speech card and the dust, then calls BuildCutscene, which adds the
 * timed cut-scene and the name entry and stores both in the manager. BuildSplash is a later call,
 * because it needs the finished dialogue and the daily gift's handler; it also adds the
 * RoomSelectController that the HUD's play button looks up. Speech, cut-scene and name entry start
 * hidden, while the splash is left showing.
 */
namespace Legacy;

/// <summary>The opening: a splash with its play button, the cut-scene with its skip button, the name entry, and the guided dialogue's speech card.</summary>
public static class LegacyIntro
{
    /// <summary>
    /// The last line is fully visible at 6.8 s (6.2 plus a 0.6 s fade), so nine seconds leave about
    /// 2.2 s to read it. Keep this above the end of the last step when adding more.
    /// </summary>
    private const float CutsceneSeconds = 9;

    /// <summary>Steps whose end leads on to the next at once; the others wait for the room's task events.</summary>
    private static readonly int[] LeadOn = [1, 3];

    public static DialogueManager Build(Canvas canvas)
    {
        var root = new SceneObject("Dialogue");
        var dialogue = root.AddComponent<DialogueManager>(manager =>
        {
            // Steps are told apart by taskId, not by position: the ids jump from 3 to 6 and 8, so
            // step 6 sits at index 4.
            manager.dialogComponentValues =
            [
                new() { taskId = 0, startDialogue = "legacy.talk.welcome" },
                new() { taskId = 1, startDialogue = "legacy.talk.room" },
                new() { taskId = 2, startDialogue = "legacy.talk.tasks" },
                new() { taskId = 3, startDialogue = "legacy.talk.first" },
                new() { taskId = 6, startDialogue = "legacy.talk.choice" },
                new() { taskId = 8, startDialogue = "legacy.talk.edit" },
            ];
        });
        // Runs when a step's dialogue completes. After step 1, for example, it stores 2 as the
        // current id and then calls ConversationEnded(2); step 2 is not in LeadOn, so the chain
        // stops there. The id is stored before the call, so code reached through the call already
        // sees the new step.
        dialogue.OnDialoguesCompleted += step =>
        {
            if (Array.IndexOf(LeadOn, step) >= 0)
            {
                GlobalData.DialogTaskId = step + 1;
                dialogue.ConversationEnded(step + 1);
            }
        };

        var speech = canvas.Node("Speech").Stretched();
        var card = speech.Picture("UI/panel").Sized(660, 250).At(Anchor.Bottom, 0, 330);
        card.Picture("UI/cat").Sized(150).At(Anchor.TopLeft, 80, 10);
        var text = card.Label("", TextStyle.Body with { Size = 30 }).Sized(440, 170).At(Anchor.Right, -40, 6);
        card.Text("legacy.talk.tap", TextStyle.Note).Sized(300, 30).At(Anchor.BottomRight, -170, 26);
        // The whole card is the button, so a tap anywhere on it reaches the dialogue's callback.
        var tap = card.AsButton(dialogue.RPGCallback);
        tap.Name = "legacy.talk";
        speech.SceneObject.SetActive(false);

        // Does not play when enabled; the dialogue holds it as dustParticle and has to start it.
        var dust = new SceneObject("Dust").AddComponent<ParticleSystem>(system =>
        {
            system.Sprite = Resources.LoadSprite("Art/Effects/puff");
            (system.PlayOnEnable, system.Duration, system.Lifetime, system.StartSize, system.StartSpeed) = (false, 1.2f, 1.2f, (0.6f, 1.4f), (0.5f, 2));
            (system.Bursts, system.Shape, system.SortingOrder) = ([(0, 24)], EmissionShape.Circle(2), 300);
            system.Color = Color.Hex(0xF4E0BD);
        });

        (dialogue.dialoguePanel, dialogue.dialogueText, dialogue.dustParticle) = (speech.SceneObject, text, dust);
        (dialogue.image1, dialogue.image2) = (null, null);
        BuildCutscene(canvas, dialogue);
        return dialogue;
    }

    public static void BuildSplash(Canvas canvas, DialogueManager dialogue, DailyRewardHandler gift)
    {
        var splash = canvas.Node("Splash").Stretched();
        splash.Sheet(Color.Hex(0x3B2F5C));
        splash.SceneObject.AddComponent<CanvasGroup>();
        splash.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("Hide", LegacyHud.Show));
        splash.Picture("Rooms/courtyard").Sized(480, 360).At(0, 180);
        var title = splash.Picture("UI/ribbon").Sized(560, 112).At(0, -80);
        title.Text("legacy.meta.title", TextStyle.Title).OnRibbon();
        splash.Text("legacy.subtitle", TextStyle.Outlined).Sized(600, 48).At(0, -170);
        // The controller comes before the start button, whose tap is bound to its PlayButton, and
        // it needs the splash to exist for its splashScreen field.
        var controller = canvas.SceneObject.AddComponent<RoomSelectController>(controller => controller.splashScreen = splash.SceneObject);
        splash.TextButton("legacy.play", ButtonColor.Green, controller.PlayButton).At(Anchor.Bottom, 0, 200).Name = "legacy.start";

        // Gives one component both the gift and the dialogue, the two things that compete for the
        // player when the game opens.
        canvas.SceneObject.AddComponent<OpeningOrder>(order => (order.gift, order.dialogue) = (gift, dialogue));
    }

    private static void BuildCutscene(Canvas canvas, DialogueManager dialogue)
    {
        var scene = canvas.Node("Cutscene").Stretched();
        scene.Sheet(Color.Hex(0x22143A));
        var sky = scene.Picture("Backgrounds/loading").Stretched();
        sky.PreserveAspect = true;
        sky.Color = Color.White.WithAlpha(0);
        // The two pictures wait 700 to the left and right of the centre. The timeline slides the
        // first in to x = 0, sends it back out, and brings the second in from the other side.
        var picture = scene.Picture("Rooms/courtyard").Sized(480, 360).At(-700, 140);
        var after = scene.Picture("Rooms/fitness_room").Sized(480, 360).At(700, 140);
        var lines = new Label[3];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = scene.Text($"legacy.intro.{i + 1}", TextStyle.Outlined with { Size = 36 }).Sized(640, 110).At(0, -200);
            lines[i].Color = Color.White.WithAlpha(0);
        }

        var skip = scene.TextButton("legacy.intro.skip", ButtonColor.Grey).Sized(220, 84).At(Anchor.TopRight, -140, -80);
        // Each step is a callback, so its tween is created when its time comes, not while the
        // timeline is being put together.
        var director = scene.SceneObject.AddComponent<TimelinePlayer>(player => player.Timeline = new Timeline(CutsceneSeconds)
            .Tween(0, () => sky.FadeTo(0.6f, 1.5f))
            .Tween(0.3f, () => lines[0].FadeTo(1, 0.6f))
            .Tween(0.4f, () => picture.RectTransform.AnchoredMoveTo(new Vector2(0, 140), 1.2f).SetEase(Ease.OutBack))
            .Tween(2.8f, () => lines[0].FadeTo(0, 0.4f))
            .Tween(3.2f, () => lines[1].FadeTo(1, 0.6f))
            .Tween(3.4f, () => picture.RectTransform.AnchoredMoveTo(new Vector2(-700, 140), 0.8f).SetEase(Ease.InQuad))
            .Tween(3.6f, () => after.RectTransform.AnchoredMoveTo(new Vector2(0, 140), 1.2f).SetEase(Ease.OutBack))
            .Tween(5.8f, () => lines[1].FadeTo(0, 0.4f))
            .Tween(6.2f, () => lines[2].FadeTo(1, 0.6f))
            .Event(6.4f, () => after.Transform.PunchScale(new Vector3(0.15f), 0.5f)));
        // Skipping stops the player itself and does nothing else here; hiding the scene or moving
        // on is not part of this handler.
        skip.Clicked += director.Stop;

        var name = canvas.Node("Name Entry").Stretched();
        name.Sheet(Palette.Dimmer);
        var card = name.Card(460);
        card.Ribbon().Text("legacy.name.title", TextStyle.Title).OnRibbon();
        card.Text("legacy.name.body", TextStyle.Body).Sized(480, 60).At(0, 70);
        var box = card.Picture("UI/input").Sized(420, 84).At(0, -20);
        // The box has to take taps, since the input field sits on it and the label inside only
        // shows the text.
        box.RaycastTarget = true;
        box.Name = "legacy.name.field";
        var label = box.Label("", TextStyle.Body with { Size = 36 }).Stretched(16, 8);
        var field = box.SceneObject.AddComponent<InputField>(field => (field.Label, field.CharacterLimit) = (label, 16));
        card.TextButton("common.ok", ButtonColor.Green, dialogue.OnPlayerNameConfirmed).At(Anchor.Bottom, 0, 50).Name = "legacy.name.ok";
        name.SceneObject.SetActive(false);

        (dialogue.timelineCutscene, dialogue.skipButton, dialogue.namePanel, dialogue.playerName, dialogue.director) = (scene.SceneObject, skip.SceneObject, name.SceneObject, field, director);
        scene.SceneObject.SetActive(false);
    }
}
