namespace FrontlineDelta.Kits.WeaponsPack;

/// <summary>What the pack's weapons read from the soldier carrying them: whether he runs this frame.</summary>
public interface ISoldierMotion
{
    bool IsRunning { get; }
}
