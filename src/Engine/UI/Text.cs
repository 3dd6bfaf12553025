using System.Numerics;
using System.Runtime.InteropServices;
using FrontlineDelta.Engine.Mathematics;

namespace FrontlineDelta.Engine.UI;

/// <summary>
/// A label. Rich-text tags are parsed into styled spans when the string changes, and lines and
/// runs are laid out again only when the string, a setting, the rect's size or the font metric
/// changes; the renderer draws <see cref="Runs"/> at the rect's top-left plus each run's offset.
/// Sizes are in layout units (the canvas scale turns them into pixels).
/// </summary>
public sealed partial class Text : Graphic
{
    private readonly List<TextSpan> _spans = [];
    private readonly List<TextRun> _runs = [];
    private readonly List<float> _lineWidths = [];
    private string _value = string.Empty;
    private string _plain = string.Empty;
    private int _fontSize = 14;
    private bool _bold;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _richText = true;
    private HorizontalWrapMode _wrap = HorizontalWrapMode.Wrap;
    private float _lineSpacing = 1f;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;

    // Bumped by every setter; the caches below remember the state they were built from.
    private int _version = 1;
    private int _parsedVersion;
    private int _laidOutVersion;
    private TextLayoutSettings _laidOutSettings;
    private ITextMeasurer? _laidOutMeasurer;
    private float _resolvedSizePixels;
    private float _resolvedScale = 1f;
    private (float Width, float Height) _laidOutSize;

    /// <summary>The string shown, with its markup; null counts as empty.</summary>
    public string Value
    {
        get => _value;
        set => Set(ref _value, value ?? string.Empty);
    }

    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(1, value));
    }

    /// <summary>Makes the whole text bold, on top of any &lt;b&gt; runs.</summary>
    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public bool SupportRichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, float.IsFinite(value) ? value : 1f);
    }

    /// <summary>Picks the largest size from <see cref="ResizeTextMinSize"/> to <see cref="ResizeTextMaxSize"/> that fits the rect.</summary>
    public bool ResizeTextForBestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    public int ResizeTextMinSize
    {
        get => _minSize;
        set => Set(ref _minSize, Math.Max(1, value));
    }

    public int ResizeTextMaxSize
    {
        get => _maxSize;
        set => Set(ref _maxSize, Math.Max(1, value));
    }

    /// <summary>The visible characters, markup removed.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return _plain;
        }
    }

    /// <summary>The styled spans of <see cref="PlainText"/>, in order, covering every character.</summary>
    public ReadOnlySpan<TextSpan> Spans
    {
        get
        {
            EnsureParsed();
            return CollectionsMarshal.AsSpan(_spans);
        }
    }

    /// <summary>The laid-out runs for the current rect, in pixels from the rect's top-left.</summary>
    public ReadOnlySpan<TextRun> Runs
    {
        get
        {
            RectTransform.ComputeScreen(out var rect, out var scale);
            EnsureLayout(rect, scale);
            return CollectionsMarshal.AsSpan(_runs);
        }
    }

    public int LineCount
    {
        get
        {
            _ = Runs;
            return _lineWidths.Count;
        }
    }

    /// <summary>The laid-out text's width and height in pixels, to compare with the rect it must fit.</summary>
    public (float Width, float Height) LaidOutSize
    {
        get
        {
            _ = Runs;
            return _laidOutSize;
        }
    }

    /// <summary>The size used after best fit, in layout units.</summary>
    public float ResolvedFontSize
    {
        get
        {
            _ = Runs;
            return _resolvedSizePixels / _resolvedScale;
        }
    }

    protected internal override void PopulateDrawCommands(List<UiDrawCommand> into, in Rect rect, Vector2 scale, Color tint)
    {
        EnsureLayout(rect, scale);
        if (_runs.Count == 0)
        {
            return;
        }

        into.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Text,
            Graphic = this,
            Rect = rect,
            Color = Color * tint,
            Tint = tint,
            FillAmount = 1f,
            FillRect = rect,
            Uv = Rect.Unit,
            Text = this,
        });
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _version++;
        }
    }
}
