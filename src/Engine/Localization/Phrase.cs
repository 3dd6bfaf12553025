namespace FrontlineDelta.Engine.Localization;

/// <summary>
/// A text to show, named by its key in the string tables, with the values its placeholders take. An argument that is
/// itself a phrase is shown in the same language (an option's value inside its row's label).
/// </summary>
public readonly record struct Phrase
{
    private static readonly object?[] NoArgs = [];

    public Phrase(string key, params object?[] args)
    {
        Key = key;
        Args = args ?? NoArgs;
    }

    public string Key { get; }

    public object?[] Args { get; }

    public bool IsEmpty => string.IsNullOrEmpty(Key);

    /// <summary>Short for <c>new Phrase(key, args)</c>, for the screens' builders (<c>using static</c>).</summary>
    public static Phrase T(string key, params object?[] args) => new(key, args);

    public override string ToString() => Args.Length == 0 ? Key : $"{Key}({string.Join(", ", Args)})";
}
