namespace FrontlineDelta.Engine.Audio;

/// <summary>A fire-and-forget sound played through a source; it ends on its own.</summary>
internal struct OneShotVoice
{
    public int Voice;
    public float RemainingSeconds;
    public float VolumeScale;
}
