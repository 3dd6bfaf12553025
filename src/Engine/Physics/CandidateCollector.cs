namespace FrontlineDelta.Engine.Physics;

/// <summary>Collects every broad-phase candidate into a reused list.</summary>
internal readonly struct CandidateCollector(List<Collider> results) : ITreeOverlapVisitor
{
    public bool Visit(Collider collider)
    {
        results.Add(collider);
        return true;
    }
}
