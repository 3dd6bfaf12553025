using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// Key hints read from the bindings as a person names the keys, so a briefing never says "ESC pause" after Pause
/// moved to P. <see cref="Label"/> is filled from <see cref="Compose"/> when its scene starts (the bindings do not
/// change during a mission); the braces of the template hold function names, as in "{Jump} jump".
/// </summary>
public class KeyHints : Component
{
    public Text? Label;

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

        string[] names = [.. new[] { "Up", "Left", "Down", "Right" }.Select(f => KeyNames.ForPerson(registry.Find(f)?.Key ?? KeyCode.None).ToUpperInvariant())];
        return names.All(n => n.Length == 1) ? string.Concat(names) : string.Join('/', names);
    }

    protected override void Start()
    {
        if (Label is not null)
        {
            Label.Value = Fill(Compose);
        }
    }
}
