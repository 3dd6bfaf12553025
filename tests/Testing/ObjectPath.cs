using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Testing;

/// <summary>An object's place in its scene as the names from its root down ("Canvas/Panel/Label"), for messages and keys in tests.</summary>
public static class ObjectPath
{
    public static string Of(GameObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.GameObject.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }
}
