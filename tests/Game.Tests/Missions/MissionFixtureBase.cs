using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.Storage;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Missions;

/// <summary>
/// What the three modes' small mission scenes share: the ad object (an ad recorder named "Main Camera"), hidden
/// dialogs, the manager's sound source with its four clips, the store and the dialog checks. Each mode's fixture
/// builds its levels, manager and clock in <see cref="Build"/> and ends its constructor with <see cref="Start"/>.
/// </summary>
internal abstract class MissionFixtureBase : IDisposable
{
    protected MissionFixtureBase() => Test = new TestHost(scene =>
    {
        Ads = scene.CreateObject("Main Camera").AddComponent<AdRecorder>();
        Build(scene);
    });

    public TestHost Test { get; }

    public AdRecorder Ads { get; private set; } = null!;

    public AudioSource Source { get; private set; } = null!;

    public AudioClip[] Clips { get; private set; } = [];

    public KeyValueStore Store => Test.Host.Store;

    public float TimeScale => Test.Host.Time.TimeScale;

    public int ShowAds => Ads.Requests.Count(r => r == "ShowAd");

    public bool Shown(string dialog) => Test.Scene.Find(dialog) is not null;

    public void Dispose() => Test.Dispose();

    /// <summary>Builds the mode's part of the scene, when the host starts it.</summary>
    protected abstract void Build(Scene scene);

    /// <summary>Seeds the store, starts the scene and steps its first frame.</summary>
    protected void Start(Action<KeyValueStore>? seed)
    {
        seed?.Invoke(Store);
        Test.Start();
        Test.Step();
    }

    protected static GameObject Dialog(Scene scene, string name)
    {
        var dialog = scene.CreateObject(name);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>The manager's sound source, silent until played, and its four clips; the first is the mode's own.</summary>
    protected AudioSource AddSound(GameObject manager, string firstClip)
    {
        Source = manager.AddComponent<AudioSource>();
        Source.PlayOnAwake = false;
        Clips = [Clip(firstClip), Clip("failure"), Clip("sting"), Clip("complete")];
        return Source;
    }

    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[4410], 44100);
}
