using FrontlineDelta.Engine.Localization;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// A phrase in capitals inside another ("PRESS A KEY FOR REPLACE <b>JUMP</b>"). It is put into words each time the
/// outer text is, so a change of language writes it in the new language too.
/// </summary>
public sealed class Capitals(Localizer localizer, Phrase phrase)
{
    public override string ToString() => localizer.Text(phrase).ToUpperInvariant();
}
