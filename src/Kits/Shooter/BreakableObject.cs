/*
 * Counts hit points down and, when they run out, replaces the object with debris that was prepared
 * at Start. Break marks the object broken, has SpawnDebris place and throw the pieces, raises
 * Broken and then destroys the object. The debris hangs under a root of its own rather than under
 * this object, so it outlives it and needs its own removal: timed after a break, or in OnDestroy
 * when no break happened.
 */
using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>A crate or pane that shatters into a few tumbling pieces (gone after a few seconds) when its hit points run out.</summary>
public class BreakableObject : Component, IDamageable
{
    public float HitPoints = 25f;
    /// <summary>
    /// Read when the debris is built, so a change after that has no effect; a negative count gives
    /// no pieces.
    /// </summary>
    public int DebrisPieces = 6;
    public float DebrisSeconds = 4f;

    private GameObject? _debris;
    private AudioSource? _sound;
    private Rigidbody[] _pieces = [];
    private Vector3[] _offsets = [];
    private Vector3 _size = Vector3.One;

    public bool IsBroken { get; private set; }

    public event Action<BreakableObject>? Broken;

    public void ApplyDamage(float damage) => TakeDamage(DamageInfo.FromMessage(damage));

    /// <summary>
    /// Zero, negative, infinite and NaN amounts are ignored. With 25 hit points, hits of 10 and 15
    /// leave exactly 0, which already breaks it.
    /// </summary>
    public void TakeDamage(in DamageInfo hit)
    {
        var damage = hit.Amount;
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

        // Set before the debris and the event, so a Broken handler that damages or breaks this
        // object again returns at once, and OnDestroy leaves the flying debris alone.
        IsBroken = true;
        HitPoints = 0f;
        SpawnDebris();
        Broken?.Invoke(this);
        Destroy(GameObject);
    }

    // The pieces are made with the level, hidden, and only thrown when it breaks: a crate shot apart in the
    // middle of a fight builds nothing.
    protected override void Start() => BuildDebris();

    protected override void OnDestroy()
    {
        if (!IsBroken && _debris is { IsDestroyed: false } debris)
        {
            Destroy(debris);
        }
    }

    private void BuildDebris()
    {
        // Called from Start and again from SpawnDebris, so an object broken before its Start still
        // gets its pieces, and they are made only once.
        if (_debris is not null)
        {
            return;
        }

        var scene = GameObject.Scene;
        var material = GameObject.GetComponentInChildren<MeshRenderer>()?.Material ?? Material.Rgb(0.55f, 0.4f, 0.25f);
        // Without a box collider the object counts as a unit cube. The size sets both the size of
        // the pieces and how far they scatter.
        _size = GetComponent<BoxCollider>()?.Size ?? Vector3.One;
        // Made out of sight and awake (its parts wake as they are added), then hidden until the break.
        var root = scene.CreateObject($"{GameObject.Name} Debris");
        root.Transform.Position = Transform.Position + new Vector3(0f, -100f, 0f);
        var sound = _sound = root.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.Clip = ShooterSounds.Of(Host).Break;
        sound.SpatialBlend = 1f;
        sound.MinDistance = 5f;
        _pieces = new Rigidbody[Math.Max(0, DebrisPieces)];
        _offsets = new Vector3[_pieces.Length];
        var pieceSize = _size * 0.35f;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var piece = scene.CreateObject("Piece", root);
            piece.Layer = Layers.IgnoreRaycast;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Shape = MeshShape.Box;
            renderer.Size = pieceSize;
            renderer.Material = material;
            piece.AddComponent<BoxCollider>().Size = pieceSize;
            var body = piece.AddComponent<Rigidbody>();
            body.Mass = 0.5f;
            _pieces[i] = body;
        }

        root.SetActive(false);
        _debris = root;
    }

    private void SpawnDebris()
    {
        BuildDebris();
        var root = _debris!;
        root.Transform.Position = Transform.Position;
        var random = ShooterWorld.Of(Host).Random;
        var offsets = _offsets;
        for (var i = 0; i < _pieces.Length; i++)
        {
            // As fractions of the size, the offset runs from -0.5 to 0.5 sideways and from -0.2 to
            // 0.8 in height. It is kept because the throw below uses the same offset as its
            // direction.
            var offset = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.2f, (float)random.NextDouble() - 0.5f) * _size;
            offsets[i] = offset;
            // Pieces gather round a point half the height above the object's origin, which treats
            // the origin as the middle of its base.
            _pieces[i].Transform.Position = Transform.TransformPoint(new Vector3(0f, _size.Y / 2f, 0f)) + (offset * 0.6f);
        }

        root.SetActive(true);
        _sound?.Play();
        for (var i = 0; i < _pieces.Length; i++)
        {
            // Each piece flies outward from where it was placed, with an upward bias. An offset of
            // zero gives 2.5 + 1.5 = 4 straight up.
            _pieces[i].AddForce((Vector3.Normalize(offsets[i] + new Vector3(0f, 0.6f, 0f)) * 2.5f) + (Vector3.UnitY * 1.5f), ForceMode.VelocityChange);
        }

        Destroy(root, DebrisSeconds);
    }
}
