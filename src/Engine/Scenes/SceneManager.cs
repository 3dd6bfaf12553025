using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Scenes;

/// <summary>
/// The build list and the one live scene. Loads requested during a frame take effect at its end:
/// the old scene's objects are disabled and destroyed (ending their routines), then the new scene
/// is built and goes live. Process-wide state survives.
/// </summary>
public sealed class SceneManager
{
    private readonly List<SceneDefinition> _buildList = [];
    private readonly GameHost _host;
    private SceneLoadOperation? _pending;

    internal SceneManager(GameHost host)
    {
        _host = host;
    }

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    public Scene? ActiveScene { get; private set; }

    /// <summary>Raised after a new scene has gone live.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised just before a scene is torn down.</summary>
    public event Action<Scene>? SceneUnloading;

    public bool HasPendingLoad => _pending is not null;

    /// <summary>Adds a scene to the end of the build list and returns its build index.</summary>
    public int Register(string name, Action<Scene> build)
    {
        if (_buildList.Any(d => d.Name == name))
        {
            throw new ArgumentException($"A scene named '{name}' is already in the build list.", nameof(name));
        }

        _buildList.Add(new SceneDefinition(name, _buildList.Count, build));
        return _buildList.Count - 1;
    }

    public SceneDefinition? FindDefinition(string name) => _buildList.FirstOrDefault(d => d.Name == name);

    /// <summary>Requests a scene by name; it replaces the current one at the end of this frame.</summary>
    public void LoadScene(string name) => LoadSceneAsync(name);

    public void LoadScene(int buildIndex) => LoadSceneAsync(buildIndex);

    /// <summary>Requests a scene by name; an unknown name logs an error and returns null.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        var definition = FindDefinition(name);
        if (definition is null)
        {
            _host.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return null;
        }

        return Request(definition);
    }

    public SceneLoadOperation? LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            _host.Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build list.");
            return null;
        }

        return Request(_buildList[buildIndex]);
    }

    /// <summary>Switches scenes now; the host does this at the end of the frame and once at start-up.</summary>
    internal void ApplyPendingLoad()
    {
        if (_pending is not { AllowSceneActivation: true } operation)
        {
            return;
        }

        _pending = null;
        Switch(operation.Target);
        operation.IsDone = true;
    }

    internal void UnloadActive()
    {
        if (ActiveScene is null)
        {
            return;
        }

        var old = ActiveScene;
        SceneUnloading?.Invoke(old);
        old.TearDown();
        ActiveScene = null;
    }

    private SceneLoadOperation Request(SceneDefinition definition)
    {
        if (_pending is not null)
        {
            _pending.IsSuperseded = true;
        }

        _pending = new SceneLoadOperation(definition);
        return _pending;
    }

    private void Switch(SceneDefinition definition)
    {
        UnloadActive();
        _host.Routines.StopAll();
        var scene = new Scene(definition.Name, definition.BuildIndex, _host);
        ActiveScene = scene;
        definition.Build(scene);
        scene.GoLive();
        SceneLoaded?.Invoke(scene);
    }
}
