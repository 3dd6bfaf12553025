using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Assets;

/// <summary>Loads data assets by name from the current host's <see cref="ResourceCatalog"/>.</summary>
public static class Resources
{
    /// <summary>The asset named <paramref name="name"/>, or null when it is missing or not a <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string name)
        where T : class => ResourceCatalog.Of(ThreadHost.Current).Load<T>(name);
}
