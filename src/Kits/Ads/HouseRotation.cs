namespace FrontlineDelta.Kits.Ads;

/// <summary>
/// Picks the house ad's creative: the next usable one after the last shown, in the game's order, and never the one
/// shown last, so a player never sees the same house ad twice in a row (when that one is all there is, none).
/// </summary>
internal sealed class HouseRotation
{
    private string? _lastId;

    public HouseCreative? Next(IReadOnlyList<HouseCreative> usable)
    {
        if (usable.Count == 0)
        {
            return null;
        }

        var last = -1;
        for (var i = 0; i < usable.Count; i++)
        {
            if (usable[i].Id == _lastId)
            {
                last = i;
                break;
            }
        }

        for (var step = 1; step <= usable.Count; step++)
        {
            var candidate = usable[(last + step + usable.Count) % usable.Count];
            if (candidate.Id != _lastId)
            {
                return candidate;
            }
        }

        return null;
    }

    public void Shown(HouseCreative creative) => _lastId = creative.Id;
}
