using System.Text;

namespace Lumo.Visual;

/// <summary>
/// A hash of a text that is the same in every run and on every machine (32-bit FNV-1a of its UTF-8 bytes),
/// unlike <see cref="string.GetHashCode()"/>, which changes from process to process.
/// </summary>
public static class StableHash
{
    public static int Of(string text)
    {
        uint hash = 2166136261;
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= 16777619;
        }
        return unchecked((int)hash);
    }
}
