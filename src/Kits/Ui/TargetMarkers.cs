using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Kits.Ui;

/// <summary>
/// Shows the player where the enemies are: a red box with the kind and distance on each one in view, a red arrow at
/// the screen's edge toward each one out of view (with its distance), and a blip on a heading-up radar. The targets
/// come from <see cref="Collect"/> each frame; <see cref="Shown"/> is what the screen shows of them. Sizes are layout
/// units of the canvas, so the markers scale with the rest of the screen from 800×600 to 3840×2160. Runs in late
/// update, after the camera has followed its vehicle.
/// </summary>
public sealed class TargetMarkers : Component
{
    /// <summary>
    /// One live enemy: where it is, its kind as autopilots read it ("FIGHTER"), and the kind as its marker writes it in
    /// the chosen language (empty: the kind as it is).
    /// </summary>
    public readonly record struct Target(Vector3 Position, string Kind, Phrase Caption = default);

    public static readonly Color MarkerRed = new(0.95f, 0.16f, 0.12f, 0.95f);

    public Camera? Camera;

    /// <summary>The player's vehicle: distances are measured from it and the radar turns with its heading.</summary>
    public Transform? Viewer;

    /// <summary>Fills the list with the live enemies; called once a frame.</summary>
    public Action<List<Target>>? Collect;

    public RectTransform? Radar;

    public float RadarRangeMetres = 2000f;

    /// <summary>How far inside the screen's side edges the arrows stand, in layout units.</summary>
    public float EdgeMargin = 46f;

    /// <summary>The bands along the top and bottom that the screen's gauges fill, layout units: arrows stay out of them.</summary>
    public float TopInset = 130f;

    public float BottomInset = 130f;

    /// <summary>How far apart, in layout units, two edge arrows stand at the least.</summary>
    public float ArrowSpacing = 48f;

    /// <summary>Arrows on the side edges stay below this (layout units from the top), clear of the radar in the corner.</summary>
    public float SideTop = 250f;

    private readonly List<Target> _targets = [];
    private readonly List<ScreenMarker> _shown = [];
    private readonly List<MarkerView> _views = [];
    private readonly List<Image> _blips = [];
    // Each label and distance is made once per language: a marker's writing changes every few frames in flight.
    private readonly Dictionary<(string Kind, int Step), Written> _labels = [];
    private readonly Dictionary<int, Written> _distances = [];
    private int _language = -1;

    public IReadOnlyList<ScreenMarker> Shown => _shown;

    /// <summary>
    /// The markers' layer over the whole <paramref name="canvas"/>, drawn under its other pieces, and the radar at
    /// <paramref name="radarPosition"/> from the top-left corner: heading up, the player a dot at its centre.
    /// </summary>
    public static TargetMarkers Build(GameObject canvas, string name, Vector2 radarPosition, float radarRangeMetres)
    {
        var layer = UiFactory.Fill(canvas, name);
        layer.Transform.SetAsFirstSibling();
        var radar = UiFactory.Panel(canvas, $"{name} Radar", radarPosition, new Vector2(150f, 150f), Palette.Backdrop, new Vector2(0f, 1f));
        radar.RaycastTarget = false;
        UiFactory.Panel(radar.GameObject, $"{name} Radar Ahead", new Vector2(0f, 37f), new Vector2(1f, 74f), new Color(1f, 1f, 1f, 0.18f)).RaycastTarget = false;
        UiFactory.Panel(radar.GameObject, $"{name} Radar Across", Vector2.Zero, new Vector2(150f, 1f), new Color(1f, 1f, 1f, 0.1f)).RaycastTarget = false;
        UiFactory.Panel(radar.GameObject, $"{name} Radar You", Vector2.Zero, new Vector2(8f, 8f), Palette.Accent).RaycastTarget = false;
        var range = radarRangeMetres >= 1000f ? new Phrase("mission.radar.kilometres", radarRangeMetres / 1000f) : new Phrase("mission.radar.metres", radarRangeMetres);
        UiFactory.Label(radar.GameObject, $"{name} Radar Range", range, new Vector2(40f, -64f), new Vector2(70f, 18f), 13, TextAnchor.MiddleRight, Palette.TextDim);
        return layer.Add(new TargetMarkers { Radar = radar.RectTransform, RadarRangeMetres = radarRangeMetres });
    }

    protected override void LateUpdate()
    {
        _targets.Clear();
        Collect?.Invoke(_targets);
        var language = Localizer.Of(Host).Version;
        if (language != _language)
        {
            _language = language;
            _labels.Clear();
            _distances.Clear();
        }

        var canvas = GetComponentInParent<Canvas>();
        var ui = UiSystem.Of(Host);
        var width = (float)ui.ScreenWidth;
        var height = (float)ui.ScreenHeight;
        var scale = canvas?.ScaleFactor ?? 1f;
        while (_shown.Count < _targets.Count)
        {
            _shown.Add(new ScreenMarker());
        }

        if (_shown.Count > _targets.Count)
        {
            _shown.RemoveRange(_targets.Count, _shown.Count - _targets.Count);
        }

        for (var i = 0; i < _targets.Count; i++)
        {
            Describe(_targets[i], _shown[i], width, height, scale);
            Separate(i, width, height, scale);
            Draw(View(i), Blip(i), _targets[i], _shown[i], scale);
        }

        for (var i = _targets.Count; i < _views.Count; i++)
        {
            _views[i].Hide();
            _blips[i].GameObject.SetActive(false);
        }
    }

    private void Describe(in Target target, ScreenMarker marker, float width, float height, float scale)
    {
        var from = Viewer?.Position ?? Camera?.Transform.Position ?? Vector3.Zero;
        var distance = Vector3.Distance(from, target.Position);
        marker.Kind = target.Kind;
        marker.DistanceMetres = Rounded(distance);
        marker.Radar = RadarPoint(target.Position - from);
        if (Camera is null || width <= 0f || height <= 0f)
        {
            marker.InView = false;
            marker.ScreenPoint = new Vector2(width, height) * 0.5f;
            marker.ArrowDirection = Vector2.UnitY;
            return;
        }

        var viewport = Camera.WorldToViewportPoint(target.Position);
        var point = new Vector2(viewport.X * width, viewport.Y * height);
        var margin = EdgeMargin * scale;
        marker.InView = viewport.Z > 0f && point.X >= margin && point.X <= width - margin && point.Y >= margin && point.Y <= height - margin;
        if (marker.InView)
        {
            marker.ScreenPoint = point;
            marker.ArrowDirection = Vector2.Zero;
            return;
        }

        var local = Vector3.Transform(target.Position, Camera.WorldToCameraMatrix);
        var direction = new Vector2(local.X, -local.Y);
        if (local.Z < 0f)
        {
            // Behind: the arrow goes to the side the enemy is on, so the way to turn reads at once.
            direction.Y *= 0.4f;
            if (MathF.Abs(direction.X) < 1e-3f)
            {
                direction.X = 1e-3f;
            }
        }

        direction = direction.LengthSquared() > 1e-8f ? Vector2.Normalize(direction) : Vector2.UnitY;
        marker.ArrowDirection = direction;
        marker.ScreenPoint = EdgePoint(direction, width, height, scale);
    }

    /// <summary>Moves an edge arrow along its edge until it clears the arrows before it, so enemies in one direction read as several.</summary>
    private void Separate(int index, float width, float height, float scale)
    {
        var marker = _shown[index];
        if (marker.InView)
        {
            return;
        }

        var gap = ArrowSpacing * scale;
        var onSide = MathF.Abs(marker.ArrowDirection.X) >= MathF.Abs(marker.ArrowDirection.Y);
        var step = onSide ? new Vector2(0f, gap) : new Vector2(gap, 0f);
        for (var tries = 0; tries < _shown.Count && Crowded(index, gap); tries++)
        {
            var moved = marker.ScreenPoint + step;
            if (onSide ? moved.Y > height - (BottomInset * scale) : moved.X > width - (EdgeMargin * scale))
            {
                step = -step;
                moved = marker.ScreenPoint + step;
            }

            marker.ScreenPoint = moved;
        }
    }

    private bool Crowded(int index, float gap)
    {
        var point = _shown[index].ScreenPoint;
        for (var j = 0; j < index; j++)
        {
            if (!_shown[j].InView && Vector2.DistanceSquared(_shown[j].ScreenPoint, point) < gap * gap * 0.99f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where a ray from the screen's centre along <paramref name="direction"/> meets the area the arrows keep to: inside
    /// the side margins, clear of the gauges along the top and bottom and of the radar in the top corner.
    /// </summary>
    private Vector2 EdgePoint(Vector2 direction, float width, float height, float scale)
    {
        var left = EdgeMargin * scale;
        var right = MathF.Max(left + 1f, width - left);
        var top = MathF.Min(TopInset * scale, height * 0.4f);
        var bottom = MathF.Max(top + 1f, height - MathF.Min(BottomInset * scale, height * 0.4f));
        var centre = new Vector2(width * 0.5f, (top + bottom) * 0.5f);
        var half = new Vector2((right - left) * 0.5f, (bottom - top) * 0.5f);
        var reach = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity);
        var point = centre + (direction * reach);
        var onSide = MathF.Abs(direction.X) * half.Y >= MathF.Abs(direction.Y) * half.X;
        if (onSide)
        {
            point.Y = MathF.Max(point.Y, MathF.Min(SideTop * scale, bottom));
        }

        return point;
    }

    private Vector2 RadarPoint(Vector3 offset)
    {
        var forward = Viewer?.Forward ?? Vector3.UnitZ;
        var flatForward = new Vector2(forward.X, forward.Z);
        flatForward = flatForward.LengthSquared() > 1e-6f ? Vector2.Normalize(flatForward) : Vector2.UnitY;
        var flatRight = new Vector2(flatForward.Y, -flatForward.X);
        var flat = new Vector2(offset.X, offset.Z);
        var point = new Vector2(Vector2.Dot(flat, flatRight), Vector2.Dot(flat, flatForward));
        return point.Length() > RadarRangeMetres ? Vector2.Normalize(point) * RadarRangeMetres : point;
    }

    private static float Rounded(float metres) => metres < 1000f ? MathF.Round(metres / 10f) * 10f : MathF.Round(metres / 100f) * 100f;

    private void Draw(MarkerView view, Image blip, in Target target, ScreenMarker marker, float scale)
    {
        var at = new Vector2(marker.ScreenPoint.X / scale, -marker.ScreenPoint.Y / scale);
        view.Box.SetActive(marker.InView);
        view.Arrow.GameObject.SetActive(!marker.InView);
        if (marker.InView)
        {
            view.BoxRect.AnchoredPosition = at;
            var label = Label(target, marker.DistanceMetres);
            view.Label.Show(label.Phrase, label.Text);
        }
        else
        {
            var arrowRect = view.Arrow.RectTransform;
            arrowRect.AnchoredPosition = at;
            view.Arrow.Value = Glyph(marker.ArrowDirection);
            var distance = Distance(marker.DistanceMetres);
            view.ArrowDistance.Show(distance.Phrase, distance.Text);

            // The distance sits on the screen's side of the arrow.
            view.ArrowDistanceRect.AnchoredPosition = new Vector2(-marker.ArrowDirection.X, marker.ArrowDirection.Y) * 30f;
        }

        if (Radar is not null)
        {
            blip.GameObject.SetActive(true);
            var half = Radar.SizeDelta * 0.5f;
            blip.RectTransform.AnchoredPosition = marker.Radar / RadarRangeMetres * (half - new Vector2(5f, 5f));
        }
    }

    /// <summary>A triangle pointing off the edge the arrow stands at.</summary>
    private static string Glyph(Vector2 direction) =>
        MathF.Abs(direction.X) >= MathF.Abs(direction.Y)
            ? (direction.X > 0f ? "\u25B6" : "\u25C0")
            : (direction.Y > 0f ? "\u25BC" : "\u25B2");

    private Written Label(in Target target, float metres)
    {
        var key = (target.Kind, (int)metres);
        if (!_labels.TryGetValue(key, out var label))
        {
            var kind = target.Caption.IsEmpty ? (object)target.Kind : target.Caption;
            label = Write(new Phrase("mission.marker.label", kind, Distance(metres).Phrase));
            _labels[key] = label;
        }

        return label;
    }

    private Written Distance(float metres)
    {
        var key = (int)metres;
        if (!_distances.TryGetValue(key, out var distance))
        {
            distance = Write(metres < 1000f ? new Phrase("mission.marker.metres", metres) : new Phrase("mission.marker.kilometres", metres / 1000f));
            _distances[key] = distance;
        }

        return distance;
    }

    private Written Write(Phrase phrase) => new(phrase, Localizer.Of(Host).Text(phrase));

    private MarkerView View(int index)
    {
        while (_views.Count <= index)
        {
            _views.Add(MarkerView.Build(GameObject, _views.Count + 1));
        }

        return _views[index];
    }

    private Image Blip(int index)
    {
        while (_blips.Count <= index)
        {
            var blip = UiFactory.Panel(Radar?.GameObject ?? GameObject, $"Radar Blip {_blips.Count + 1}", Vector2.Zero, new Vector2(8f, 8f), MarkerRed);
            blip.RaycastTarget = false;
            blip.GameObject.SetActive(false);
            _blips.Add(blip);
        }

        return _blips[index];
    }

    /// <summary>A phrase and its text in the current language, kept to be shown again.</summary>
    private readonly record struct Written(Phrase Phrase, string Text);

    /// <summary>The pieces of one marker: a box with its label, and an edge arrow with its distance.</summary>
    private sealed record MarkerView(GameObject Box, RectTransform BoxRect, LocalizedText Label, Text Arrow, LocalizedText ArrowDistance, RectTransform ArrowDistanceRect)
    {
        private static readonly Vector2 TopLeft = new(0f, 1f);

        public static MarkerView Build(GameObject parent, int number)
        {
            var box = UiFactory.Element(parent, $"Marker {number}", TopLeft, Vector2.Zero, new Vector2(40f, 40f));
            foreach (var (name, position, size) in new[]
            {
                ("Top", new Vector2(0f, 19f), new Vector2(40f, 3f)),
                ("Bottom", new Vector2(0f, -19f), new Vector2(40f, 3f)),
                ("Left", new Vector2(-19f, 0f), new Vector2(3f, 40f)),
                ("Right", new Vector2(19f, 0f), new Vector2(3f, 40f)),
            })
            {
                UiFactory.Panel(box, $"Marker {number} {name}", position, size, MarkerRed).RaycastTarget = false;
            }

            UiFactory.Panel(box, $"Marker {number} Backing", new Vector2(0f, -38f), new Vector2(180f, 24f), new Color(0.05f, 0.06f, 0.07f, 0.6f)).RaycastTarget = false;
            var label = UiFactory.FitToRect(UiFactory.Label(box, $"Marker {number} Label", string.Empty, new Vector2(0f, -38f), new Vector2(180f, 24f), 17, color: Palette.Text, bold: true));
            box.SetActive(false);

            var arrow = UiFactory.Label(parent, $"Edge Arrow {number}", "\u25B6", Vector2.Zero, new Vector2(44f, 44f), 36, color: MarkerRed, bold: true, anchor: TopLeft);
            var distance = UiFactory.FitToRect(UiFactory.Label(arrow.GameObject, $"Edge Arrow {number} Distance", string.Empty, Vector2.Zero, new Vector2(80f, 22f), 16, color: Palette.Text, bold: true));
            arrow.GameObject.SetActive(false);
            return new MarkerView(box, box.GetComponent<RectTransform>()!, label.GameObject.AddComponent<LocalizedText>(), arrow, distance.GameObject.AddComponent<LocalizedText>(), distance.GetComponent<RectTransform>()!);
        }

        public void Hide()
        {
            Box.SetActive(false);
            Arrow.GameObject.SetActive(false);
        }
    }
}
