using System.Globalization;

namespace Korvanta.Game;

/// <summary>
/// Lays the level map out: a stop for each level along a road that winds sideways through the five worlds, on a
/// band of each world's sky behind it. Done when it is created, so that the map finds its buttons in place.
/// </summary>
public sealed class LevelRoad : Component
{
    /// <summary>Copied once for each level; its "Face/Number" shows the level number.</summary>
    public SceneObject? stop;

    /// <summary>The lines drawn through the stops: an edge, the road, its markings.</summary>
    public List<Stroke> roads = [];

    /// <summary>The worlds' bands, left to right; each takes the same number of stops.</summary>
    public List<Rect> worlds = [];

    public int count = LoadDataManager.NUM_LIMIT_LEVEL;

    /// <summary>Between two stops, along the road.</summary>
    public float spacing = 136;

    /// <summary>How far the road swings above and below its middle.</summary>
    public float swing = 150;

    /// <summary>How far the road's middle lies above the rectangle's, to keep the stops clear of what stands at the foot.</summary>
    public float lift;

    /// <summary>Stops between two turns of the road.</summary>
    public float wavelength = 7.5f;

    public float margin = 200;

    /// <summary>The rectangle that takes the road's length, such as the content of a scroll view; its own by default.</summary>
    public Rect? area;

    /// <summary>Where a stop stands, from the rectangle's left edge and its middle.</summary>
    public Vector2 PlaceOf(int index) =>
        new(margin + index * spacing, lift + swing * MathF.Sin(index * MathF.PI * 2 / wavelength) * (0.75f + 0.25f * MathF.Cos(index * 0.9f)));

    protected override void OnCreate()
    {
        if ((area ?? Object.Find<Rect>()) is not { } rect || stop is null) return;
        float width = 2 * margin + (count - 1) * spacing, perWorld = count / (float)Math.Max(1, worlds.Count);
        rect.Size = rect.Size with { X = width };
        for (int w = 0; w < worlds.Count; w++)
        {
            float left = w == 0 ? 0 : margin + (w * perWorld - 0.5f) * spacing, right = w == worlds.Count - 1 ? width : margin + ((w + 1) * perWorld - 0.5f) * spacing;
            worlds[w].Anchor = worlds[w].Pivot = new Vector2(0, 0.5f);
            worlds[w].Transform.LocalPosition = new Vector3(left, 0, 0);
            worlds[w].Size = worlds[w].Size with { X = right - left };
        }

        List<Vector2> points = [];
        for (int i = 0; i < count; i++)
        {
            SceneObject copy = Template.Copy(stop, Transform);
            copy.Name = "Level " + (i + 1).ToString(CultureInfo.InvariantCulture);
            copy.Active = true;
            Rect place = copy.Get<Rect>();
            (place.Anchor, place.Pivot) = (new Vector2(0, 0.5f), new Vector2(0.5f));
            copy.Transform.LocalPosition = new Vector3(PlaceOf(i), 0);
            if (copy.Transform.FindChild("Face/Number")?.Object.Find<Text>() is { } number) number.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            points.Add(PlaceOf(i) - new Vector2(width / 2, 0));
        }

        if (stop.InScene) stop.Active = false;
        foreach (Stroke line in roads) line.Points = points;
    }
}
