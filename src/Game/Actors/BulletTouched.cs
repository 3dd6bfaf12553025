using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;

namespace FrontlineDelta.Game.Actors;

/// <summary>Logs "Goli" when a collider tagged "Bullet" enters its trigger.</summary>
public class BulletTouched : Component, ITriggerHandler
{
    public const string BulletTag = "Bullet";
    public const string LogLine = "Goli";

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(BulletTag))
        {
            Log.Info(LogLine);
        }
    }
}
