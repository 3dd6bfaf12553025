using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Game.Actors;

/// <summary>Hides its object's renderer when play begins: a shape that helps while building a level but is not part of the picture. Colliders and children stay.</summary>
public class DisableMeshAtRuntime : Component
{
    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }
}
