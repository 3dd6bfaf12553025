/*
 * Sorts the world's static batches into geometry merged in the renderer's batch and a list of
 * loose draws, redoing both only when the static version changes, while DrawStaticLoose filters
 * the list by layer mask on each call.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Raylib.Rendering;

internal sealed partial class SceneDrawer
{
    /// <summary>
    /// Merges opaque lit static renderers into the world renderer's batch. Glowing, unlit and
    /// see-through ones keep their own draws, since the merged mesh has one shading for all.
    /// </summary>
    private void RebuildStaticIfNeeded(RenderWorld world)
    {
        if (world.StaticVersion == _builtStaticVersion)
        {
            return;
        }

        _builtStaticVersion = world.StaticVersion;
        var batch = _renderer.Static;
        // Both stores are emptied first because the loop adds every instance again; leftovers
        // would be drawn twice.
        batch.Clear();
        _staticLoose.Clear();
        foreach (var group in world.StaticBatches)
        {
            var entry = _meshes.Get(group.Mesh);
            var material = group.Material;
            var color = ToColor(material.Albedo);
            // An alpha of 0.9995 with zero glow merges; an alpha of 0.99, or any non-zero glow,
            // stays loose.
            var merge = material.Albedo.W >= 0.999f && Glow(material) == 0f;
            var worlds = group.Worlds;
            for (var i = 0; i < worlds.Length; i++)
            {
                if (merge)
                {
                    batch.Add(entry.Geometry, RenderCoordinates.ToRightHanded(worlds[i]), color, material.Surface);
                }
                else
                {
                    // Colour and glow are captured here, so a later material change shows only
                    // after StaticVersion changes.
                    _staticLoose.Add(new StaticLoose(entry.Mesh, RaylibSpace.ModelMatrix(worlds[i]), color, Glow(material), group.Renderers[i].GameObject.Layer));
                }
            }
        }

        batch.Flush();
    }

    private void DrawStaticLoose(LayerMask mask)
    {
        foreach (var loose in _staticLoose)
        {
            if (mask.Contains(loose.Layer))
            {
                _renderer.DrawMesh(loose.Mesh, loose.Model, loose.Color, loose.Glow);
            }
        }
    }
}
