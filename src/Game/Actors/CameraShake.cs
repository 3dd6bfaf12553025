using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Actors;

/// <summary>
/// A slow hand-held wobble: the object is held at its start position plus a big slow and a small fast
/// noise offset in the world's x–y plane. Any other motion of the object is overwritten every frame.
/// </summary>
public class CameraShake : Component
{
    public float bigRadius = 3f;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2f;

    private Vector3 initPos;
    private Noise? noiseBigX;
    private Noise? noiseBigY;
    private Noise? noiseSmallX;
    private Noise? noiseSmallY;

    protected override void Start()
    {
        initPos = Transform.Position;
        noiseBigX = new Noise(bigSpeed);
        noiseBigY = new Noise(bigSpeed);
        noiseSmallX = new Noise(smallSpeed);
        noiseSmallY = new Noise(smallSpeed);
    }

    protected override void Update()
    {
        if (noiseBigX is null || noiseBigY is null || noiseSmallX is null || noiseSmallY is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var bigX = noiseBigX.Next(dt);
        var smallX = noiseSmallX.Next(dt);
        var bigY = noiseBigY.Next(dt);
        var smallY = noiseSmallY.Next(dt);
        Transform.Position = initPos + new Vector3((bigX * bigRadius) + (smallX * smallRadius), (bigY * bigRadius) + (smallY * smallRadius), 0f);
    }
}
