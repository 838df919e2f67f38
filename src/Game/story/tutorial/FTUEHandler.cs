/*
 * Runs one tutorial step at a time over the game's screen. RunFTUEData accepts the step after
 * currentDataIndex, opens the overlay through Show and places masks, arrow and bubble around the
 * first target; Update then waits for a fitting tap and calls Hide, which saves the step and runs
 * the completion. Show resets the per-step options, so SetTapAnywhere and SetOnComplete must be
 * chained after RunFTUEData. The overlay draws and reads taps through the interface camera, looked
 * up again on each scene load.
 */
namespace Game;

/// <summary>
/// The collection tutorial's overlay: dims the screen around a step's target, points at it, blocks the game's input and
/// waits for the tap that closes the step and saves it. It takes only the next step, and never decides which is due.
/// </summary>
public sealed class FTUEHandler : PersistentSingleton<FTUEHandler>
{
    public Camera? camera;
    public SceneObject? content;
    public FTUENarrativeController? narrativeController;
    public CalloutPanel? calloutPanel;
    public OnboardingArrow? arrow;

    /// <summary>Mask 0 is where the tap must land.</summary>
    public List<MaskShape> maskShapes = [];
    /// <summary>
    /// At -1 no step has been taken, and Show and the mask, arrow and text setters do nothing.
    /// Steps go up by one: at 2, only id 3 is accepted.
    /// </summary>
    public int currentDataIndex = -1;
    public List<OnboardingData> data = [];
    /// <summary>
    /// True from a step that opened on a pointer press until the pointer is released, so that the
    /// press that opened the step cannot also close it.
    /// </summary>
    public bool isEnabledInThisFrame;
    public ToggleEventSystem eventSystem = new();
    public Action? onDisable;
    public bool enableEventSystem;
    public bool isTapAnywhere;

    /// <summary>How far the bubble keeps from the screen's edges, in interface units.</summary>
    private const float ScreenMargin = 16;

    private bool isActive;

    public OnboardingID NextOnboardingID => (OnboardingID)(currentDataIndex + 1);

    public FTUENarrativeId CurrentNarrativeId => narrativeController ? narrativeController.taskIndex : FTUENarrativeId.Index0;

    /// <summary>A step or its narration is on screen.</summary>
    public bool IsActive
    {
        get => isActive || (narrativeController && narrativeController.IsActive);
        set => isActive = value;
    }

    public bool IsNarrationDisabled => narrativeController && narrativeController.disableNarration;

    /// <summary>
    /// Lives in mask 0 rather than in a field. With no masks a write is dropped and a read gives
    /// zero, which then becomes the point the arrow and bubble are placed around.
    /// </summary>
    public Vector3 TargetPosition
    {
        get => maskShapes.Count > 0 ? maskShapes[0].Transform.Position : Vector3.Zero;
        set
        {
            if (maskShapes.Count > 0)
            {
                maskShapes[0].SetPosition(value);
            }
        }
    }

    public FTUEHandler RunFTUEData(OnboardingID id, List<Transform> targets) => RunFTUEData(id, targets.ConvertAll(target => target.Position));

    public FTUEHandler RunFTUEData(OnboardingID id, List<Vector3> positions)
    {
        // A refused call changes nothing but still returns this, so whatever is chained after it
        // runs all the same.
        if ((int)id - currentDataIndex != 1 || positions.Count == 0)
        {
            return this;
        }

        TargetPosition = positions[0];
        // Must be set before Show, which returns early at -1 and announces this index in its
        // signal.
        currentDataIndex = (int)id;
        Show();
        if (data.ElementAtOrDefault(currentDataIndex) is { } step)
        {
            var at = TargetPosition;
            for (var i = 0; i < step.masksData.Count; i++)
            {
                // A None entry is skipped but keeps its place, so entry 2 still drives mask 2.
                if (step.masksData[i].type != MaskType.None)
                {
                    SetMask(at, step.masksData[i].type, step.masksData[i].scale, i);
                }
            }

            if (step.arrowDirection != Direction.NONE)
            {
                // Offsets are in interface units: at a canvas scale of 0.01, an offset of 100
                // moves the arrow by 1 in the world.
                SetArrow(at + (step.arrowOffset * CanvasUnit), step.arrowDirection);
            }

            if (step.calloutText.Length > 0)
            {
                SetCalloutText(at + (step.calloutOffset * CanvasUnit), step.calloutText, step.calloutDirection);
            }
        }

        // The masks were all placed at the first target above; each one that has a position of its
        // own now moves there.
        for (var i = 0; i < positions.Count && i < maskShapes.Count; i++)
        {
            maskShapes[i].SetPosition(positions[i]);
        }

        return this;
    }

    public FTUEHandler Show()
    {
        if (currentDataIndex == -1)
        {
            return this;
        }

        isEnabledInThisFrame = Input.PointerDown;
        FollowUiCamera();
        content?.SetActive(true);
        eventSystem.Disable();
        isActive = true;
        // Clears the previous step's completion, so that it cannot run again when this step
        // closes.
        onDisable = null;
        isTapAnywhere = false;
        enableEventSystem = true;
        Signals.Get<FTUEActivatedSignal>().Dispatch((OnboardingID)currentDataIndex);
        return this;
    }

    public FTUEHandler SetMask(Vector3 position, MaskType type, Vector2 scale, int index)
    {
        if (currentDataIndex != -1 && maskShapes.ElementAtOrDefault(index) is { } mask)
        {
            mask.Show();
            mask.SetMask(type, scale);
            mask.SetPosition(position);
        }

        return this;
    }

    public FTUEHandler SetArrow(Vector3 position, Direction direction)
    {
        if (currentDataIndex != -1 && arrow)
        {
            arrow.Show();
            arrow.SetDirection(direction);
            arrow.SetPosition(position);
        }

        return this;
    }

    public FTUEHandler SetCalloutText(Vector3 position, string text, CalloutDirection direction)
    {
        if (currentDataIndex != -1 && calloutPanel)
        {
            calloutPanel.Show();
            calloutPanel.SetText(text, direction);
            calloutPanel.SetPosition(position);
            if (content && content.Transform is RectTransform screen)
            {
                var margin = ScreenMargin * CanvasUnit;
                var visible = screen.WorldRect;
                // Comes after the text and position are set, because KeepInside measures the
                // bubble where it stands and slides the tip that SetText turned on. The margin is
                // taken from both sides: at a unit of 1, a screen 1000 wide leaves 968.
                calloutPanel.KeepInside(new Rect(visible.X + margin, visible.Y + margin, visible.Width - (2 * margin), visible.Height - (2 * margin)), TargetPosition.ToVector2());
            }
        }

        return this;
    }

    public FTUEHandler SetTapAnywhere()
    {
        isTapAnywhere = true;
        return this;
    }

    /// <summary>
    /// With enableEventSystem false, Hide leaves the game's UI input off, and SetEventSystemActive
    /// can bring it back later.
    /// </summary>
    public FTUEHandler SetOnComplete(Action onComplete, bool enableEventSystem)
    {
        (onDisable, this.enableEventSystem) = (onComplete, enableEventSystem);
        return this;
    }

    public FTUEHandler SetPosition(Vector3 position)
    {
        TargetPosition = position;
        return this;
    }

    public FTUEHandler SetEventSystemActive()
    {
        eventSystem.Enable();
        return this;
    }

    /// <summary>Plays a tutorial narration; chain the bridge's completion after it.</summary>
    public FTUENarrativeController SetNarration(FTUENarrativeId id)
    {
        // The bridge is created on first use and kept for later narrations.
        var bridge = narrativeController ? narrativeController : narrativeController = SceneObject.AddComponent<FTUENarrativeController>();
        return bridge.StartNarration(id);
    }

    public FTUEHandler Hide()
    {
        // Kept because the completion below may open the next step and move currentDataIndex on.
        var closed = currentDataIndex;
        maskShapes.ForEach(mask => mask.Hide());
        content?.SetActive(false);
        arrow?.Hide();
        calloutPanel?.Hide();
        Signals.Get<FTUEDeactivatedSignal>().Dispatch((OnboardingID)closed);
        // Before the progress is loaded there is nothing to write into, so the step closes without
        // being saved.
        if (GameProgressHandler.IsProgressLoaded)
        {
            var collection = GameProgressHandler.GameProgressData.secondaryMetaData ??= new SecondaryMetaData();
            collection.onboardingProgress = (OnboardingID)closed;
            GameProgressHandler.SaveData<SecondaryMetaData>();
        }

        // Input returns before the completion runs; the other way round, a step opened by the
        // completion would have its input block lifted at once.
        if (enableEventSystem)
        {
            eventSystem.Enable();
        }

        onDisable?.Invoke();
        // If step 3's completion opened step 4, the index is now 4 and the overlay stays active;
        // otherwise the tutorial is idle.
        if (currentDataIndex == closed)
        {
            isActive = false;
        }

        return this;
    }

    /// <summary>The first camera named for the interface, else the scene's interface camera: a step must always be able to close.</summary>
    public static Camera? FindUiCamera() =>
        Scenes.FindAll<Camera>().Find(found => found.SceneObject.Name.ToLowerInvariant().Contains("ui", StringComparison.Ordinal))
        ?? Scenes.FindByTag(AutoSetCanvasCamera.UiCameraTag)?.GetComponent<Camera>()
        ?? Camera.Main;

    protected override void Awake()
    {
        base.Awake();
        // A duplicate neither subscribes nor touches the overlay; OnDestroy makes the same check,
        // so the two stay paired.
        if (IsInstance)
        {
            Scenes.Loaded += OnSceneChanged;
            camera = FindUiCamera();
            content?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (IsInstance)
        {
            Scenes.Loaded -= OnSceneChanged;
        }
    }

    protected override void Update()
    {
        if (!isEnabledInThisFrame && content && content.ActiveSelf && Input.PointerDown)
        {
            if (isTapAnywhere)
            {
                // A tap anywhere needs no camera or mask, unlike the test below, which finds the
                // camera again if the held one is gone.
                Hide();
            }
            else if ((camera ? camera : camera = FindUiCamera()) is { } ui && maskShapes.Count > 0 && maskShapes[0].IsColliderIntersects(ui.ScreenToWorld(Input.PointerPosition)))
            {
                Hide();
            }
        }
        else if (Input.PointerUp)
        {
            // The opening press is over, so the next one may close the step.
            isEnabledInThisFrame = false;
        }
    }

    /// <summary>The world size of one interface unit of the overlay's canvas, which the steps' offsets are written in.</summary>
    private float CanvasUnit => content && content.GetComponentInParent<Canvas>() is { } canvas ? canvas.Transform.LocalScale.X : 1;

    private void OnSceneChanged(Scene scene) => FollowUiCamera();

    /// <summary>Drawn by, and tapped through, the camera of the screen it covers, so that its spotlights land on the targets.</summary>
    private void FollowUiCamera()
    {
        // The camera held may have gone with the last scene, and the canvas must use the same one
        // as the tap test.
        camera = FindUiCamera();
        if (content && content.GetComponentInParent<Canvas>() is { } canvas)
        {
            canvas.WorldCamera = camera;
        }
    }
}
