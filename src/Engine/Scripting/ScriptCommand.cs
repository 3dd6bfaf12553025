namespace FrontlineDelta.Engine.Scripting;

/// <summary>One line of a script: its verb, its arguments and where it stands, for error messages.</summary>
public sealed record ScriptCommand(int LineNumber, string Text, string Verb, IReadOnlyList<string> Arguments)
{
    public override string ToString() => $"line {LineNumber}: {Text}";
}
