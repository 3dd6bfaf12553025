using System.Text.Json;
using System.Text.RegularExpressions;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Tests.Settings;

/// <summary>The options' texts in the three tables: English as it always read, German and Spanish complete beside it.</summary>
public sealed partial class OptionTextsTests : IDisposable
{
    private readonly TestHost _test = new();

    private Localizer Texts => Localizer.Of(_test.Host);

    public void Dispose() => _test.Dispose();

    // Moving the key names into the tables must not change one English name: hints, rows and scripts read them.
    [Fact]
    public void Every_key_reads_in_English_as_it_always_did()
    {
        var codes = Enum.GetValues<KeyCode>().Append((KeyCode)9999);

        Assert.DoesNotContain(codes, c => Texts.Text(KeyTexts.Key(Texts, c)) != KeyNames.ForPerson(c));
    }

    [Theory]
    [InlineData(KeyCode.Space, "Leertaste", "Espacio")]
    [InlineData(KeyCode.LeftShift, "Umschalt links", "Mayús izq.")]
    [InlineData(KeyCode.Mouse0, "Linke Maustaste", "Clic izquierdo")]
    [InlineData(KeyCode.Mouse4, "Maustaste 5", "Botón 5 del ratón")]
    [InlineData(KeyCode.Keypad4, "Num 4", "Num 4")]
    [InlineData(KeyCode.KeypadPlus, "Num +", "Num +")]
    [InlineData(KeyCode.JoystickButton12, "Steuerkreuz unten", "Cruceta abajo")]
    [InlineData(KeyCode.JoystickButton15, "Pad 16", "Mando 16")]
    [InlineData(KeyCode.W, "W", "W")]
    [InlineData(KeyCode.F12, "F12", "F12")]
    [InlineData((KeyCode)9999, "Taste 9999", "Tecla 9999")]
    public void Keys_are_named_as_a_German_or_Spanish_player_knows_them(KeyCode code, string german, string spanish)
    {
        Assert.Equal(german, Texts.TextIn(Language.German, KeyTexts.Key(Texts, code)));
        Assert.Equal(spanish, Texts.TextIn(Language.Spanish, KeyTexts.Key(Texts, code)));
    }

    // The key window shows a binding by its function's text; the asset's description is its English, so they must agree.
    [Fact]
    public void Every_default_binding_has_its_own_text_and_English_is_its_description()
    {
        foreach (var info in InputManagerAsset.Create().AllKeys)
        {
            var phrase = KeyTexts.Function(Texts, info);
            Assert.NotEqual(OptionTexts.Plain, phrase.Key);
            Assert.Equal(info.Description, Texts.TextIn(Language.English, phrase));
        }
    }

    // An entry of a label table without a text of its own would show in English whatever the language.
    [Fact]
    public void Every_entry_of_the_screens_label_tables_has_its_own_text()
    {
        var screen = new bl_AllOptionsPro();
        string[][] tables =
        [
            [.. screen.VSyncNames.Select(n => "options.screen.vsync." + OptionTexts.Slug(n))],
            [.. screen.AntiAliasingNames.Select(n => "options.graphics.antialiasing." + OptionTexts.Slug(n))],
            [.. screen.TextureQualityNames.Select(n => "options.graphics.texture." + OptionTexts.Slug(n))],
            [.. screen.ShadowCascadeNames.Select(n => "options.graphics.shadowcascades." + OptionTexts.Slug(n))],
            [.. new QualitySettings().Names.Select(n => "options.graphics.quality." + OptionTexts.Slug(n))],
        ];

        Assert.DoesNotContain(tables.SelectMany(t => t), key => !Texts.Knows(key));
        Assert.Equal("EVERY SECOND V BLANK", Texts.Text(OptionTexts.Entry(Texts, "options.screen.vsync.", "Every Second V Blank", capitals: true)));
        Assert.Equal("A SCENE'S OWN", Texts.Text(OptionTexts.Entry(Texts, "options.screen.vsync.", "A scene's own", capitals: true)));
    }

    // A German or Spanish text missing, or with other placeholders than the English, shows English or breaks its sentence.
    [Fact]
    public void German_and_Spanish_have_every_options_text_with_the_same_placeholders()
    {
        var english = Section("en");
        foreach (var code in new[] { "de", "es" })
        {
            var other = Section(code);
            Assert.Equal(english.Keys.Order(), other.Keys.Order());
            Assert.Empty(english.Where(e => Placeholders(e.Value) != Placeholders(other[e.Key])).Select(e => $"{code}: {e.Key}"));
            Assert.Empty(english.Where(e => e.Value.Count(c => c == '\n') != other[e.Key].Count(c => c == '\n')).Select(e => $"{code}: {e.Key}"));
        }
    }

    private static Dictionary<string, string> Section(string code)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "lang", $"{code}.json");
        using var file = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return file.RootElement.GetProperty("texts").EnumerateObject()
            .Where(e => e.Name.StartsWith("options.", StringComparison.Ordinal) || e.Name.StartsWith("language.", StringComparison.Ordinal))
            .ToDictionary(e => e.Name, e => e.Value.GetString()!);
    }

    private static string Placeholders(string text) => string.Join(",", Placeholder().Matches(text).Select(m => m.Value).Order());

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();
}
