namespace FrontlineDelta.Engine.Physics;

/// <summary>Called once per frame for every trigger pair that still overlaps; separate so that enter/exit handlers pay nothing for it.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
