namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>What a window holds on the GPU and sound device side at one moment: counts, so a test can see a scene change leave nothing behind.</summary>
/// <param name="Meshes">Generated shapes uploaded once each (they stay for the window's life, one per shape).</param>
/// <param name="StaticMeshes">The merged static geometry of the scene being drawn, rebuilt on every scene change.</param>
/// <param name="Pictures">Downloaded pictures on the GPU.</param>
/// <param name="Sounds">Clips loaded on the sound device (none without one).</param>
public readonly record struct WindowResources(int Meshes, int StaticMeshes, int Pictures, int Sounds);
