using System.Collections.Concurrent;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>Generated meshes shared by every host; geometry depends only on the descriptor, so it is made once per process.</summary>
public static class MeshCache
{
    private static readonly ConcurrentDictionary<MeshDescriptor, MeshData> s_meshes = new();

    public static MeshData Get(MeshDescriptor descriptor) => s_meshes.GetOrAdd(descriptor, MeshGenerator.Create);
}
