namespace Engine;

/// <summary>Copies recorded once and replayed whenever a camera that has them among its effects has drawn.</summary>
public sealed class CameraCommands(string name) : ICameraEffect
{
    private readonly List<Action<DrawList>> steps = [];

    public string Name => name;

    /// <summary>Stretches a texture, or the camera's picture when there is none, into another.</summary>
    public void Copy(Texture? source, RenderTexture destination) => steps.Add(list => list.Copy(source, destination));

    public void SetGlobalTexture(string globalName, RenderTexture texture) => steps.Add(_ => Material.SetGlobalTexture(globalName, texture));

    void ICameraEffect.Apply(DrawList list)
    {
        foreach (var step in steps)
        {
            step(list);
        }
    }
}
