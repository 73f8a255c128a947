using System.Globalization;
using System.Text;

namespace Korvanta.Game;

/// <summary>
/// The free spin's wheel: a segment for each prize a spin can give, as wide as that prize's odds, labelled with it,
/// and turned so that it comes to rest with the prize won under the pointer at the top.
/// </summary>
public sealed class PrizeWheel : Component
{
    private const float Rim = 54;

    /// <summary>The prizes around the wheel, clockwise from the top; each prize a spin can give, once.</summary>
    public List<int> segments = [];

    /// <summary>The fills of the small prizes' segments, taken in turn; the big prizes' segments take <see cref="bigColour"/>.</summary>
    public List<Colour> colours = [];
    public Colour bigColour = Colour.Parse("#FFC83D");

    /// <summary>Copied onto each segment for its prize; the copy's top faces the rim.</summary>
    public SceneObject? label;

    /// <summary>How far the labels stand from the middle, as a share of the wheel's radius.</summary>
    public float labelRadius = 0.64f;

    /// <summary>Whole turns before the wheel slows onto its prize.</summary>
    public int turns = 4;

    private readonly List<(int Prize, float From, float To)> arcs = [];
    private float angle;
    private Routine? turning;

    /// <summary>The turn, counter-clockwise in degrees: the point at that angle clockwise from the wheel's top stands under the pointer.</summary>
    public float Angle => angle;

    /// <summary>The prize whose segment stands under the pointer.</summary>
    public int PrizeAtPointer()
    {
        float at = ((angle % 360) + 360) % 360;
        return arcs.Find(arc => at >= arc.From && at < arc.To).Prize;
    }

    /// <summary>Turns the wheel clockwise for the given game time, slowing to rest at a random point of the prize's segment.</summary>
    public void TurnTo(int prize, float seconds)
    {
        int index = arcs.FindIndex(arc => arc.Prize == prize);
        if (index < 0) return;
        (int _, float from, float to) = arcs[index];
        float target = from + (to - from) * Chance.Between(0.2f, 0.8f);
        float travel = 360 * turns + ((angle - target) % 360 + 360) % 360;
        turning?.Stop();
        turning = Start(Turning(angle, angle - travel, seconds));
    }

    protected override void OnCreate()
    {
        float total = segments.Sum(ControlFreeSpin.OddsOf), from = 0;
        foreach (int prize in segments)
        {
            float to = from + 360 * ControlFreeSpin.OddsOf(prize) / total;
            arcs.Add((prize, from, to));
            from = to;
        }

        if (Object.Find<Image>() is { } face) face.Sprite = Sprite.FromSvg(Encoding.UTF8.GetBytes(Drawing()));

        // At rest on the first prize, not on the line between two.
        if (arcs.Count > 0) Pose((arcs[0].From + arcs[0].To) / 2);
        if (label is null) return;
        float radius = Object.Get<Rect>().Size.X / 2 * labelRadius;
        foreach ((int prize, float start, float end) in arcs)
        {
            float middle = (start + end) / 2 * MathF.PI / 180;
            SceneObject copy = Template.Copy(label, Transform);
            copy.Name = "Prize " + prize.ToString(CultureInfo.InvariantCulture);
            copy.Active = true;
            copy.Transform.LocalPosition = new Vector3(radius * MathF.Sin(middle), radius * MathF.Cos(middle), 0);
            copy.Transform.LocalRotation = Rotations.FromEuler(0, 0, -(start + end) / 2);
            if (copy.Find<Text>() is { } text) text.Value = prize.ToString(CultureInfo.InvariantCulture);
        }

        if (label.InScene) label.Active = false;
    }

    private IEnumerator<Wait> Turning(float from, float to, float seconds)
    {
        for (float time = 0; time < seconds; time += Clock.Delta)
        {
            float left = 1 - time / seconds;
            Pose(Maths.Blend(from, to, 1 - left * left * left));
            yield return Wait.Frame;
        }

        Pose(to % 360);
    }

    private void Pose(float degrees)
    {
        angle = degrees;
        Transform.LocalRotation = Rotations.FromEuler(0, 0, degrees);
    }

    // The face as a picture: rim, segments and hub, in a square of 128 with the middle at 0, y down.
    private string Drawing()
    {
        static string N(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
        static string At(float degrees) => N(Rim * MathF.Sin(degrees * MathF.PI / 180)) + " " + N(-Rim * MathF.Cos(degrees * MathF.PI / 180));
        StringBuilder svg = new("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-64 -64 128 128"><circle r="62" fill="#B8690F"/><circle r="57" fill="#141B2E"/>""");
        int small = 0;
        foreach ((int prize, float from, float to) in arcs)
        {
            Colour fill = ControlFreeSpin.BigPrizes.Contains(prize) || colours.Count == 0 ? bigColour : colours[small++ % colours.Count];
            svg.Append($"""<path d="M0 0 L{At(from)} A{N(Rim)} {N(Rim)} 0 0 1 {At(to)}Z" fill="{Hex(fill)}"/>""");
        }

        foreach ((int _, float from, float _) in arcs) svg.Append($"""<path d="M0 0 L{At(from)}" stroke="#FFF0B0" stroke-width="1.5"/>""");
        svg.Append($"""<circle r="{N(Rim)}" fill="none" stroke="#FFF0B0" stroke-width="3"/><circle r="14" fill="#FFC83D" stroke="#B8690F" stroke-width="3"/><circle r="5" fill="#FFF0B0"/></svg>""");
        return svg.ToString();
    }

    private static string Hex(Colour colour) =>
        "#" + string.Concat(new[] { colour.R, colour.G, colour.B }.Select(channel => ((int)MathF.Round(channel * 255)).ToString("X2", CultureInfo.InvariantCulture)));
}
