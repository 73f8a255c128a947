using System.Globalization;

namespace Korvanta.Game;

/// <summary>
/// Lays the level map out: a stop for each level along a road that winds sideways through the five worlds, on a
/// band of each world's sky behind it. Done when it is created, so that the map finds its buttons in place.
/// </summary>
public sealed class LevelRoad : Component
{
    /// <summary>Copied once for each level; its "Face/Number" and "Lock/Number" show the level number.</summary>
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

    /// <summary>How wide the soft meeting of two worlds is, and in how many strips it is painted.</summary>
    public float blend = 336;
    public int blendStrips = 48;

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
            if (w > 0) Blend(worlds[w - 1], worlds[w]);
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
            foreach (string face in (ReadOnlySpan<string>)["Face/Number", "Lock/Number"])
            {
                if (copy.Transform.FindChild(face)?.Object.Find<Text>() is { } number) number.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            }
            points.Add(PlaceOf(i) - new Vector2(width / 2, 0));
        }

        if (stop.InScene) stop.Active = false;
        foreach (Stroke line in roads) line.Points = points;
    }

    // Two worlds meet in a soft band instead of a seam: strips over the join, each of the two skies and grounds mixed in
    // its own share, which cover the bands fully at the join and fade out smoothly towards either side, hills and all.
    // Whole units wide and side by side, so that no two overlap and no step of the fade shows.
    private void Blend(Rect from, Rect to)
    {
        if (Look(from) is not { } a || Look(to) is not { } b) return;
        float height = Screen.Height, ground = a.GroundHeight, width = blend / blendStrips;
        SceneObject seam = new("Seam", to.Transform);
        seam.Add(new Rect { Stretch = Vector2.One });
        seam.Transform.SiblingIndex = to.Transform.FindChild("Name")?.SiblingIndex ?? seam.Transform.SiblingIndex;
        for (int k = 0; k < blendStrips; k++)
        {
            float share = (k + 0.5f) / blendStrips, cover = 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * share);
            Colour Mix(Colour left, Colour right) => Colour.Blend(left, right, share);
            Colour skyTop = Mix(a.Top, b.Top), skyBottom = Mix(a.Bottom, b.Bottom);
            Colour skyAtGround = Colour.Blend(skyTop, skyBottom, 1 - ground / height);
            Strip(seam, k, width, new Vector2(0, 1), -ground, skyTop, skyAtGround, cover);

            // The ground darkens towards the foot, over the sky, as each band's own ground does.
            Colour foot = Colour.Blend(skyBottom, new Colour(0, 0, 0), Mix(a.Foot, b.Foot).A);
            Strip(seam, k, width, Vector2.Zero, ground, Mix(a.Ground, b.Ground), foot, cover);
        }
    }

    // A strip hangs from the top, over the full height less the ground (a negative height), or stands on the foot.
    private void Strip(SceneObject seam, int k, float width, Vector2 anchor, float height, Colour top, Colour bottom, float cover)
    {
        SceneObject strip = new("Strip", seam.Transform);
        strip.Add(new Rect { Anchor = anchor, Pivot = anchor, Stretch = new Vector2(0, anchor.Y), Size = new Vector2(width, height) });
        strip.Transform.LocalPosition = new Vector3(-blend / 2 + k * width, 0, 0);
        strip.Add(new Image { Colour = top, BottomColour = bottom, Opacity = cover });
    }

    private sealed record BandLook(Colour Top, Colour Bottom, Colour Ground, Colour Foot, float GroundHeight);

    private static BandLook? Look(Rect band) =>
        band.Object.Find<Image>() is { BottomColour: { } bottom } sky && band.Transform.FindChild("Ground")?.Object is { } ground
            && ground.Find<Image>() is { BottomColour: { } foot } earth && ground.Find<Rect>() is { } place
            ? new BandLook(sky.Colour, bottom, earth.Colour, foot, place.Size.Y)
            : null;
}
