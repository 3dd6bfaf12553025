namespace FrontlineDelta.Engine.Physics;

/// <summary>Receives each collider whose broad-phase box overlaps a query box; return false to stop.</summary>
internal interface ITreeOverlapVisitor
{
    bool Visit(Collider collider);
}
