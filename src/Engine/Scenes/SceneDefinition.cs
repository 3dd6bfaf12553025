namespace FrontlineDelta.Engine.Scenes;

/// <summary>An entry of the build list: a scene's name, its index and the code that builds its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
