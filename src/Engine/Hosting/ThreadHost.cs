namespace FrontlineDelta.Engine.Hosting;

/// <summary>
/// The host whose frame runs on this thread, for the static facades whose names come with no host at hand:
/// <see cref="ProcessWide{T}"/>, <see cref="Audio.AudioListener"/>'s volume and pause, <see cref="Assets.Resources"/>,
/// <see cref="Rendering.Camera.Main"/> and <see cref="Objects.GameObject.Find"/>. Everything else is handed its host;
/// <c>GameHost.Current</c> is banned outside this file (BannedSymbols.txt).
/// </summary>
internal static class ThreadHost
{
#pragma warning disable RS0030 // the one reader of the thread's host
    public static GameHost Current => GameHost.Current;

    public static bool HasCurrent => GameHost.HasCurrent;
#pragma warning restore RS0030
}
