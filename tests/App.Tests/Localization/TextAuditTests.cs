/*
 * Runs TextAudit.Faults on a scene holding a single label, whose text and width are chosen per
 * case to bring out one kind of fault or none.
 */
using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.App.Tests.Localization;

/// <summary>The audit that walks every screen finds each kind of fault it looks for, and passes a label that is sound.</summary>
public class TextAuditTests
{
    /// <summary>
    /// At 400 wide the table's text fits, at 40 it does not. "12/30" is no table text but passes,
    /// as it has no letters. The Chinese character counts as a letter and so also draws the table
    /// fault, which is why one matching line is enough.
    /// </summary>
    [Theory]
    [InlineData("literal", 400f, "not from the language tables")]
    [InlineData("table", 40f, "control")]
    [InlineData("\u4E2D", 400f, "glyphs the atlas lacks")]
    [InlineData("table", 400f, null)]
    [InlineData("12/30", 400f, null)]
    public void The_audit_finds_each_fault(string shows, float width, string? fault)
    {
        using var test = new TestHost(scene =>
        {
            var canvas = UiFactory.Canvas(scene, "Canvas");
            var text = UiFactory.Label(canvas, "Label", string.Empty, Vector2.Zero, new Vector2(width, 40f), 24);
            if (shows == "table")
            {
                text.Say(new Phrase("language.name"));
            }
            else
            {
                text.Value = shows;
            }
        });
        // Set before the start, so the label is laid out with the real font's widths.
        UiSystem.Of(test.Host).TextMeasurer = TextAudit.Metrics;
        test.Start("Test");
        test.Step();

        var faults = TextAudit.Faults(test.Scene, "test");

        if (fault is null)
        {
            Assert.Empty(faults);
        }
        else
        {
            Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
        }
    }
}
