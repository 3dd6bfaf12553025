/*
 * Brings the parsed spans and laid-out runs up to date on demand, doing nothing while their inputs
 * are unchanged. Layout parses first, since it measures the plain text and spans. Best fit tries
 * sizes by laying out into the same run and line lists that readers get.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.UI;

public sealed partial class Text
{
    private void EnsureParsed()
    {
        if (_parsedVersion == _version)
        {
            return;
        }

        _plain = RichTextParser.Parse(_value, _richText, _spans);
        _parsedVersion = _version;
    }

    private void EnsureLayout(in Rect rect, Vector2 scale)
    {
        EnsureParsed();
        var measurer = UiSystem.Of(Host).TextMeasurer;
        // A zero scale falls back to 1, which also keeps the division in ResolvedFontSize defined.
        var pixelsPerUnit = scale.Y > 0f ? scale.Y : 1f;
        var settings = new TextLayoutSettings(_fontSize * pixelsPerUnit, _bold, _wrap == HorizontalWrapMode.Wrap, rect.Width, rect.Height, _alignment, _lineSpacing);
        if (_laidOutVersion == _version && _laidOutSettings == settings && ReferenceEquals(_laidOutMeasurer, measurer))
        {
            return;
        }

        _laidOutVersion = _version;
        // Holds the size before best fit, so the next call's comparison matches.
        _laidOutSettings = settings;
        _laidOutMeasurer = measurer;
        _resolvedScale = pixelsPerUnit;
        if (!_bestFit)
        {
            _resolvedSizePixels = settings.FontSizePixels;
            _laidOutSize = TextLayouter.Layout(_plain, _spans, settings, measurer, _runs, _lineWidths);
            return;
        }

        // Largest whole size that fits; the smallest one is used even when nothing fits.
        int low = Math.Min(_minSize, _maxSize), high = Math.Max(_minSize, _maxSize), best = low;
        // Halving relies on larger sizes not fitting once a smaller one fails: from 10 to 40 it
        // tries 25, then 33 if that fits.
        while (low <= high)
        {
            var mid = (low + high) / 2;
            if (Fits(settings with { FontSizePixels = mid * pixelsPerUnit }, measurer))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        _resolvedSizePixels = best * pixelsPerUnit;
        // Laid out again because the last size tried may not be the best one.
        _laidOutSize = TextLayouter.Layout(_plain, _spans, settings with { FontSizePixels = _resolvedSizePixels }, measurer, _runs, _lineWidths);
    }

    private bool Fits(TextLayoutSettings settings, ITextMeasurer measurer)
    {
        var (width, height) = TextLayouter.Layout(_plain, _spans, settings, measurer, _runs, _lineWidths);
        return height <= settings.Height + 0.01f && width <= settings.Width + 0.01f;
    }
}
