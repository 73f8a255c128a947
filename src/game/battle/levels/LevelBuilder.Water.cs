namespace Korvanta.Game;

public sealed partial class LevelBuilder
{
    // The four ways out of a tile, in the order that a quarter turn takes the model's +x through: +x, -z, -x, +z.
    private static readonly (int Column, int Row)[] Quarters = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    /// <summary>
    /// Lays a water tile as part of one rounded pool: a round middle, a strait towards each watery neighbour, and a
    /// filled quarter wherever three neighbours close a square, so that a lake of tiles has one shore and soft corners.
    /// A world whose water is a thing rather than a sheet, such as drifting rocks, keeps its whole model on each tile.
    /// </summary>
    private bool AddWater(MeshBuilder builder, int column, int row, Vector3 centre, Random tone)
    {
        Model water = content.Load<Model>(level.World.Water);
        if (!water.Parts.TryGetValue("Middle", out ModelPart? middle)) return false;

        bool Wet(int dc, int dr) => level.At(column + dc, row + dr) == '~';
        Matrix4x4 Turned(int quarter) =>
            Matrix4x4.CreateScale(TileSize) * Matrix4x4.CreateRotationY(MathF.PI / 2 * quarter) * Matrix4x4.CreateTranslation(centre);

        Put(builder, middle, Turned(tone.Next(4)));
        List<int> shores = [];
        for (int quarter = 0; quarter < 4; quarter++)
        {
            (int dc, int dr) = Quarters[quarter];
            (int nc, int nr) = Quarters[(quarter + 3) % 4];
            if (!Wet(dc, dr))
            {
                shores.Add(quarter);
                continue;
            }

            Put(builder, water.Parts["Side"], Turned(quarter));
            if (Wet(nc, nr) && Wet(dc + nc, dr + nr)) Put(builder, water.Parts["Corner"], Turned(quarter));
        }

        // Spits of bank break a long straight shore, and reeds, floes or crusts gather along it, never out in the open.
        foreach (int quarter in shores)
        {
            if (water.Parts.TryGetValue("Bank", out ModelPart? bank) && tone.NextSingle() < 0.5f)
            {
                float along = (tone.NextSingle() - 0.5f) * 0.6f;
                Put(builder, bank, Matrix4x4.CreateTranslation(0, 0, along) * Turned(quarter));
            }
        }

        if (shores.Count > 0 && water.Parts.TryGetValue("Dressing", out ModelPart? dressing) && tone.NextSingle() < 0.6f)
        {
            Put(builder, dressing, Turned(shores[tone.Next(shores.Count)]));
        }

        return true;
    }

    private static void Put(MeshBuilder builder, ModelPart part, Matrix4x4 placement)
    {
        if (part.Mesh is { } mesh) builder.Add(mesh, placement);
    }
}
