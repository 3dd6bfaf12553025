using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// Key hints read from the bindings as a person names the keys, so a briefing never says "ESC pause" after Pause
/// moved to P. <see cref="Label"/> shows <see cref="Hints"/> when its scene starts: a text of the tables whose
/// arguments are function names, each put in as its bound key in capitals ("Move" as the four movement keys), as in
/// <c>T("mission.briefing", "Jump", "Pause")</c> with the text "{0} jump    {1} pause". A change of language
/// re-writes the keys' names too. <see cref="Compose"/> is the older English form, with function names in braces.
/// </summary>
public class KeyHints : Component
{
    public const string Move = "Move";

    private static readonly string[] MoveFunctions = ["Up", "Left", "Down", "Right"];

    public Text? Label;

    public Phrase Hints;

    public string Compose = string.Empty;

    /// <summary>The template with each "{Function}" replaced by its bound key in capitals, "{Move}" by the four movement keys.</summary>
    public static string Fill(string template)
    {
        var text = template.Replace("{Move}", Movement(), StringComparison.Ordinal);
        if (bl_Input.Instance is not { } registry)
        {
            return text;
        }

        foreach (var info in registry.AllKeys)
        {
            text = text.Replace("{" + info.Function + "}", KeyNames.ForPerson(info.Key).ToUpperInvariant(), StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>"WASD" for four letter keys, else the four names with slashes ("UP/LEFT/DOWN/RIGHT").</summary>
    public static string Movement()
    {
        if (bl_Input.Instance is not { } registry)
        {
            return "WASD";
        }

        string[] names = [.. MoveFunctions.Select(f => KeyNames.ForPerson(registry.Find(f)?.Key ?? KeyCode.None).ToUpperInvariant())];
        return JoinMovement(names);
    }

    /// <summary><paramref name="hints"/> with each function name among its arguments standing for its bound key.</summary>
    public static Phrase WithKeys(Localizer localizer, Phrase hints)
    {
        var registry = bl_Input.Instance;
        var args = new object?[hints.Args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            args[i] = hints.Args[i] is string function ? new BoundKey(localizer, registry, function) : hints.Args[i];
        }

        return new Phrase(hints.Key, args);
    }

    protected override void Start()
    {
        if (Label is null)
        {
            return;
        }

        if (!Hints.IsEmpty)
        {
            Label.Say(WithKeys(Localizer.Of(Host), Hints));
        }
        else if (Compose.Length > 0)
        {
            Label.Value = Fill(Compose);
        }
    }

    private static string JoinMovement(string[] names) => names.All(n => n.Length == 1) ? string.Concat(names) : string.Join('/', names);

    /// <summary>A function's key in capitals, named in the language of the moment.</summary>
    private sealed class BoundKey(Localizer localizer, bl_Input? registry, string function)
    {
        public override string ToString() => function switch
        {
            Move when registry is null => "WASD",
            Move => JoinMovement([.. MoveFunctions.Select(Name)]),
            _ => Name(function),
        };

        private string Name(string f) => localizer.Text(KeyTexts.Key(localizer, registry?.Find(f)?.Key ?? KeyCode.None)).ToUpperInvariant();
    }
}
