using System.Numerics;
using RushLine.Engine.Rendering;

namespace RushLine.Content.Meshes;

/// <summary>Jersey numbers as blocky seven-segment digits made of thin boxes, laid out in a local XY plane.</summary>
public static class JerseyDigits
{
    // Segments a..g of a digit cell 0.6 wide and 1 high, centred at the origin.
    static readonly (Vector2 centre, Vector2 size)[] segments =
    [
        (new(0f, 0.42f), new(0.6f, 0.16f)),     // a: top
        (new(0.22f, 0.21f), new(0.16f, 0.5f)),  // b: top right
        (new(0.22f, -0.21f), new(0.16f, 0.5f)), // c: bottom right
        (new(0f, -0.42f), new(0.6f, 0.16f)),    // d: bottom
        (new(-0.22f, -0.21f), new(0.16f, 0.5f)),// e: bottom left
        (new(-0.22f, 0.21f), new(0.16f, 0.5f)), // f: top left
        (new(0f, 0f), new(0.6f, 0.16f)),        // g: middle
    ];

    static readonly string[] lit = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];

    /// <summary>
    /// The parts of <paramref name="number"/> with digits <paramref name="height"/> high, centred at the origin
    /// of <paramref name="place"/>, reading left to right along +X, into material slot <paramref name="slot"/>.
    /// </summary>
    public static IEnumerable<MeshPart> Parts(string number, Matrix4x4 place, float height, int slot, float depth = 0.02f)
    {
        float advance = 0.8f * height;
        float start = -(number.Length - 1) * advance * 0.5f;
        for (int i = 0; i < number.Length; i++)
        {
            int digit = number[i] - '0';
            if (digit is < 0 or > 9) throw new ArgumentException($"a jersey number has digits only, not '{number}'", nameof(number));
            foreach (char s in lit[digit])
            {
                var (centre, size) = segments[s - 'a'];
                var local = Matrix4x4.CreateScale(size.X * height, size.Y * height, depth)
                    * Matrix4x4.CreateTranslation(start + i * advance + centre.X * height, centre.Y * height, 0f);
                yield return new MeshPart(Mesh.Box, local * place, slot);
            }
        }
    }
}
