using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.UI;

/// <summary>Small builders for user-interface scenes: a canvas at 1280×720 and elements placed by centre and size.</summary>
internal static class UiScene
{
    public static GameObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        obj.AddComponent<RectTransform>();
        return obj;
    }

    /// <summary>An element anchored at the parent's centre, offset by <paramref name="position"/> (Y up).</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f), position, size);
        return obj;
    }

    public static Image Panel(GameObject parent, string name, Vector2 position, Vector2 size) =>
        Element(parent, name, position, size).AddComponent<Image>();

    public static Button Button(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = Element(parent, name, position, size);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }
}
