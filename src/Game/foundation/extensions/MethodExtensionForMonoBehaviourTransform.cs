/*
 * Looks for the component first and adds one only when none is found.
 */
namespace Game;

public static class MethodExtensionForMonoBehaviourTransform
{
    public static T GetOrAddComponent<T>(this Component child)
        where T : Component, new() => child.GetComponent<T>() ?? child.SceneObject.AddComponent<T>();
}
