using System.Numerics;

namespace FrontlineDelta.Engine.Objects;

public abstract partial class Component
{
    /// <summary>Sends a named message to every component of this component's object; see <see cref="GameObject.SendMessage(string, object?, bool)"/>.</summary>
    public void SendMessage(string name, object? argument = null, bool requireReceiver = true) =>
        GameObject.SendMessage(name, argument, requireReceiver);

    /// <summary>Destroys an object (with its children) at the end of this frame, or after a delay of scaled time.</summary>
    public static void Destroy(GameObject? target, float delaySeconds = 0f) => target?.Scene.Destroy(target, delaySeconds);

    /// <summary>Removes a component from its object at the end of this frame, or after a delay of scaled time.</summary>
    public static void Destroy(Component? target, float delaySeconds = 0f) => target?.GameObject.Scene.Destroy(target, delaySeconds);

    /// <summary>Clones a template object (and its subtree) into the template's scene.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        ObjectCloner.Clone(template, parent, worldPositionStays);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = ObjectCloner.Clone(template, parent, worldPositionStays: false, position, rotation);
        return clone;
    }

    public static T Instantiate<T>(T template, Transform? parent = null)
        where T : Component
    {
        var clone = ObjectCloner.Clone(template.GameObject, parent, worldPositionStays: false);
        var index = template.GameObject.Components.ToList().IndexOf(template);
        return (T)clone.Components[index];
    }
}
