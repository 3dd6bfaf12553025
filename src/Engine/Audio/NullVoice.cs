namespace FrontlineDelta.Engine.Audio;

/// <summary>What the null output last heard about a voice.</summary>
public readonly record struct NullVoice(AudioClip Clip, float Volume, float Pitch, bool Loop, bool Paused);
