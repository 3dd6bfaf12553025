using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>A crate or pane that shatters into a few tumbling pieces (gone after a few seconds) when its hit points run out.</summary>
public class BreakableObject : Component
{
    public float HitPoints = 25f;
    public int DebrisPieces = 6;
    public float DebrisSeconds = 4f;

    public bool IsBroken { get; private set; }

    public event Action<BreakableObject>? Broken;

    public void ApplyDamage(float damage)
    {
        if (IsBroken || !float.IsFinite(damage) || damage <= 0f)
        {
            return;
        }

        HitPoints -= damage;
        if (HitPoints <= 0f)
        {
            Break();
        }
    }

    public void Break()
    {
        if (IsBroken || IsDestroyed)
        {
            return;
        }

        IsBroken = true;
        HitPoints = 0f;
        SpawnDebris();
        Broken?.Invoke(this);
        Destroy(GameObject);
    }

    private void SpawnDebris()
    {
        var scene = GameObject.Scene;
        var material = GameObject.GetComponentInChildren<MeshRenderer>()?.Material ?? Material.Rgb(0.55f, 0.4f, 0.25f);
        var size = GetComponent<BoxCollider>()?.Size ?? Vector3.One;
        var root = scene.CreateObject($"{GameObject.Name} Debris");
        root.Transform.Position = Transform.Position;
        var sound = root.AddComponent<AudioSource>();
        sound.Clip = ShooterSounds.Of(Host).Break;
        sound.SpatialBlend = 1f;
        sound.MinDistance = 5f;
        var random = ShooterWorld.Of(Host).Random;
        for (var i = 0; i < DebrisPieces; i++)
        {
            var piece = scene.CreateObject("Piece", root);
            piece.Layer = Layers.IgnoreRaycast;
            var offset = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.2f, (float)random.NextDouble() - 0.5f) * size;
            piece.Transform.Position = Transform.TransformPoint(new Vector3(0f, size.Y / 2f, 0f)) + (offset * 0.6f);
            var pieceSize = size * 0.35f;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Shape = MeshShape.Box;
            renderer.Size = pieceSize;
            renderer.Material = material;
            piece.AddComponent<BoxCollider>().Size = pieceSize;
            var body = piece.AddComponent<Rigidbody>();
            body.Mass = 0.5f;
            body.AddForce((Vector3.Normalize(offset + new Vector3(0f, 0.6f, 0f)) * 2.5f) + (Vector3.UnitY * 1.5f), ForceMode.VelocityChange);
        }

        Destroy(root, DebrisSeconds);
    }
}
