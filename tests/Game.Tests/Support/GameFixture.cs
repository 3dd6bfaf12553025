using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.Game.Tests.Support;

/// <summary>The whole game on a headless host, started in a chosen scene, with helpers that play it like a player.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(string startScene, Action<TestHost>? beforeStart = null, MissionModes? modes = null)
    {
        Test = new TestHost(throwOnComponentException: true);
        GameScenes.Register(Test.Host, modes ?? MissionModes.Default);
        beforeStart?.Invoke(Test);
        Test.Start(startScene);
        Test.Step();
    }

    public TestHost Test { get; }

    public Engine.Hosting.GameHost Host => Test.Host;

    public Engine.Storage.KeyValueStore Store => Host.Store;

    public string SceneName => Test.Scene.Name;

    public GameObject? Find(string name) => Test.Scene.Find(name);

    public GameObject FindAny(string name) => Test.Scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    public T Component<T>()
        where T : class => Test.Scene.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    /// <summary>Clicks like the mouse would; fails the test if the player could not have clicked it.</summary>
    public void Click(string name)
    {
        var result = UiSystem.Of(Host).Click(name);
        Assert.True(result.Clicked, result.ToString());
        Test.Step();
    }

    public UiClickResult TryClick(string name) => UiSystem.Of(Host).Click(name);

    /// <summary>Steps until the named scene is live, for at most <paramref name="maxSeconds"/> of real time.</summary>
    public void StepUntilScene(string scene, float maxSeconds = 10f) =>
        Assert.True(Host.StepUntil(() => Host.Scenes.ActiveScene?.Name == scene, maxSeconds), $"Still in '{SceneName}', expected '{scene}'.");

    public void Dispose() => Test.Dispose();
}
