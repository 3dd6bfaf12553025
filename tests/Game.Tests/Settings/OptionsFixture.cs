/*
 * Starts the main menu through GameFixture and gives tests short ways to its options component,
 * engine services, store and labels.
 */
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Settings;

/// <summary>The whole menu on a headless host, with the store seeded before it starts, and the options screen's parts at hand.</summary>
internal sealed class OptionsFixture : IDisposable
{
    public OptionsFixture(Action<Engine.Storage.KeyValueStore>? seed = null, Action<TestHost>? setUp = null)
    {
        Game = new GameFixture(SceneNames.MainMenu, t =>
        {
            // Written before the caller's seed, which can therefore override it; setUp comes last
            // and can replace services before the menu loads.
            t.Host.Store.SetInt("LAN", 0);
            seed?.Invoke(t.Host.Store);
            setUp?.Invoke(t);
        });
    }

    public GameFixture Game { get; }

    public bl_AllOptionsPro Options => Game.Component<bl_AllOptionsPro>();

    public QualitySettings Quality => QualitySettings.Of(Game.Host);

    public IScreenService Screen => Game.Host.GetService<IScreenService>()!;

    public Engine.Storage.KeyValueStore Store => Game.Store;

    /// <summary>
    /// FindAny also finds inactive objects, so labels in windows that are not open can be read.
    /// </summary>
    public string Label(string name) => Game.FindAny(name).GetComponent<Text>()!.Value;

    public void Dispose() => Game.Dispose();
}
