namespace PrimaryMeta;

/// <summary>What the rooms camera and the furniture effects need of a decoration task.</summary>
public interface IDecorationTask
{
    /// <summary>Where the camera flies when the task starts; its depth is the camera's to set.</summary>
    Vector3 taskPosition { get; set; }

    /// <summary>How far below the largest size the camera zooms in on the task.</summary>
    float zoomThreshold { get; }

    /// <summary>Set on tasks the simple zoom controller leaves alone.</summary>
    bool isZoomable { get; }

    /// <summary>An option of the task is previewed, by its index.</summary>
    event Action<int>? OnItemSelectedEvent;

    /// <summary>The purchase animation has finished.</summary>
    event Action<IDecorationTask>? OnTaskAnimationFinishedEvent;

    /// <summary>The player turned the options down.</summary>
    event Action<IDecorationTask>? OnItemRejectedEvent;
}
