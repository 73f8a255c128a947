namespace Korvanta.Platform;

/// <summary>Colours spread evenly from 0 to 1. Content writes one colour or a list of them.</summary>
public sealed class Gradient(params Colour[] colours) : IContentValue<Gradient>
{
    public static Gradient Read(ContentNode node, ContentReader reader) =>
        node.IsList && node.Items.Count > 0 ? new(reader.Read<Colour[]>(node)) : new(reader.Read<Colour>(node));

    public Colour At(float t)
    {
        float place = Maths.Clamp01(t) * (colours.Length - 1);
        int index = (int)place;
        return Colour.Blend(colours[index], colours[Math.Min(index + 1, colours.Length - 1)], place - index);
    }
}
