using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Kits.Air;

/// <summary>The air mission the kits report to; the mission's manager registers itself here when its scene starts.</summary>
public static class AirMission
{
    private static readonly ProcessWide<IAirMission?> s_current = new((IAirMission?)null);

    public static IAirMission? Current
    {
        get => s_current.Value;
        set => s_current.Value = value;
    }
}
