using System.Runtime.InteropServices;

namespace Korvanta.Desktop.Tests;

public sealed class MeshUploadTests
{
    [Fact]
    public void ACornerLiesInMemoryAsTheProgramsReadIt()
    {
        // The renderer hands a mesh's corners to the GPU as they are: place, normal, colour, glow, texture place.
        Vertex[] corner = [new(new Vector3(1, 2, 3), new Vector3(4, 5, 6), new Colour(7, 8, 9, 10), 11, new Vector2(12, 13))];
        Assert.Equal([1f, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13], MemoryMarshal.Cast<Vertex, float>(corner).ToArray());
    }
}
