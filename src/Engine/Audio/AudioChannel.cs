namespace FrontlineDelta.Engine.Audio;

/// <summary>The two groups of sounds a player can set apart: the world's (shots, engines, explosions) and the interface's (clicks, dialogs' clips).</summary>
public enum AudioChannel
{
    Effects,
    Interface,
}
