namespace Korvanta.Game;

/// <summary>A short floating text over a spot of the field. Making one tells the interface to show it.</summary>
public sealed class TextOverlay
{
    public delegate void TextOverlayHandler(TextOverlay textO);

    public static event TextOverlayHandler? onTextOverlayE;

    public Vector3 pos;
    public string msg;
    public Colour color;
    public bool useColor;

    public TextOverlay(Vector3 p, string m, Colour col)
        : this(p, m, col, true)
    {
    }

    public TextOverlay(Vector3 p, string m)
        : this(p, m, default, false)
    {
    }

    private TextOverlay(Vector3 p, string m, Colour col, bool coloured)
    {
        float x = Chance.Between(-0.25f, 0.25f), y = Chance.Between(-0.25f, 0.25f), z = Chance.Between(-0.25f, 0.25f);
        (pos, msg, color, useColor) = (p + new Vector3(x, y, z), m, col, coloured);
        onTextOverlayE?.Invoke(this);
    }
}
