namespace Korvanta.Platform;

/// <summary>
/// A smooth line through keys of (time, value), flat at both ends and level beyond them. Content writes it as a
/// list of pairs.
/// </summary>
public sealed class Curve(params Vector2[] keys) : IContentValue<Curve>
{
    public static Curve Read(ContentNode node, ContentReader reader)
    {
        Vector2[] keys = reader.Read<Vector2[]>(node);
        bool rising = keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.X < pair.Second.X);
        return rising ? new Curve(keys) : throw node.Fault("a curve needs keys whose times rise");
    }

    public float At(float time)
    {
        if (time <= keys[0].X) return keys[0].Y;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].X) continue;
            float span = keys[i].X - keys[i - 1].X, t = (time - keys[i - 1].X) / span, rest = 1 - t;
            return keys[i - 1].Y + (keys[i].Y - keys[i - 1].Y) * t * t * (3 - 2 * t) + span * t * rest * (Slope(i - 1) * rest - Slope(i) * t);
        }

        return keys[^1].Y;
    }

    private float Slope(int i) => i == 0 || i == keys.Length - 1 ? 0 : (keys[i + 1].Y - keys[i - 1].Y) / (keys[i + 1].X - keys[i - 1].X);
}
