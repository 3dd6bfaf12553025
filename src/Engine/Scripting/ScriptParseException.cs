namespace FrontlineDelta.Engine.Scripting;

/// <summary>A script line that is not a known command with the right arguments.</summary>
public sealed class ScriptParseException(string message) : Exception(message);
