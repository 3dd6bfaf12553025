namespace FrontlineDelta.Engine.Rendering;

/// <summary>What static renderers must share to be merged or instanced together.</summary>
public readonly record struct StaticBatchKey(MeshDescriptor Mesh, Material Material, bool CastShadows);
