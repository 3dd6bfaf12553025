using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Game.Ads;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// What every scene of the build list gets besides its own content: <see cref="GameScenes"/> registers
/// each builder through <see cref="Wrap"/>, and the additions below run, in order, after the builder.
/// Add a feature that every scene needs here, as one more entry, not in each scene's file.
/// </summary>
public static class SceneCommon
{
    private static readonly Action<Scene>[] s_additions =
    [
        AddAdQueue,
    ];

    /// <summary>The builder followed by every addition.</summary>
    public static Action<Scene> Wrap(Action<Scene> build) => scene =>
    {
        build(scene);
        foreach (var addition in s_additions)
        {
            addition(scene);
        }
    };

    /// <summary>The interstitial queue answers the ad requests sent to the scene's "Main Camera".</summary>
    private static void AddAdQueue(Scene scene)
    {
        var adObject = scene.FindIncludingInactive(Monotization.AdObjectName);
        if (adObject is null)
        {
            scene.Host.Log.Warning($"Scene {scene.Name} has no object named {Monotization.AdObjectName}: its ad requests go unanswered.");
            return;
        }

        if (adObject.GetComponent<LoadsAds>() is null)
        {
            adObject.AddComponent<LoadsAds>();
        }
    }
}
