namespace FrontlineDelta.Engine.Physics;

/// <summary>The layer mask and trigger rule a query applies to each candidate.</summary>
internal readonly record struct QueryFilter(int LayerMask, bool HitTriggers)
{
    public bool Accepts(Collider collider) =>
        (LayerMask & (1 << collider.GameObject.Layer)) != 0 && (HitTriggers || !collider.IsTrigger);
}
