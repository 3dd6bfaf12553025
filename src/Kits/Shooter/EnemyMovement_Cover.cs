/*
 * Reserves one cover point at a time for a soldier and gives it back. TryClaimCover writes him
 * into the point's Occupant, which makes other searches pass it over, and keeps the point in
 * _cover; LeaveCover undoes both. Claiming while a point is held simply succeeds, so a new one is
 * chosen only after LeaveCover.
 */
using System.Numerics;

namespace FrontlineDelta.Kits.Shooter;

public sealed partial class EnemyMovement
{
    private CoverPoint? _cover;

    public CoverPoint? Cover => _cover;

    /// <summary>Claims the nearest free cover point that puts its wall between him and <paramref name="threat"/>; false if none is near.</summary>
    public bool TryClaimCover(Vector3 threat)
    {
        if (_cover is not null)
        {
            return true;
        }

        var covers = ShooterWorld.Of(Host).Covers;
        CoverPoint? best = null;
        // Serves as search radius first and as best distance after that: a point 14 or more away
        // never qualifies, and of two equally near the earlier in the list wins.
        var bestDistance = 14f;
        for (var i = 0; i < covers.Count; i++)
        {
            var cover = covers[i];
            var distance = Vector3.Distance(cover.Transform.Position, Transform.Position);
            var toThreat = Flat(threat - cover.Transform.Position);
            if (cover.Occupant is null && distance < bestDistance && Vector3.Dot(toThreat, Flat(cover.Transform.Forward)) > 0.3f)
            {
                best = cover;
                bestDistance = distance;
            }
        }

        if (best is null || _soldier is null)
        {
            return false;
        }

        best.Occupant = _soldier;
        _cover = best;
        return true;
    }

    public void LeaveCover()
    {
        // Occupant is cleared only while it still names this soldier, so another's claim on the
        // point survives.
        if (_cover is not null && _cover.Occupant == _soldier)
        {
            _cover.Occupant = null;
        }

        _cover = null;
    }
}
