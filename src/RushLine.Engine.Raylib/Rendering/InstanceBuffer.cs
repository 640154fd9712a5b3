using Raylib_cs;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// One vertex buffer of per-copy data for a whole frame, filled on the CPU and sent once before the first
/// pass. A draw points the bound mesh's vertex array at its run of copies (one attribute step per copy) and
/// draws them all in one call.
/// </summary>
sealed unsafe class InstanceBuffer
{
    /// <summary>Attribute locations the programs declare: the world matrix takes four, the normal matrix three.</summary>
    public const int ModelLocation = 8, NormalLocation = 12;

    const int GlFloat = 0x1406;

    InstanceData[] data = new InstanceData[512];
    int count;
    uint buffer;
    int uploadedCapacity;

    public int Count => count;

    public ReadOnlySpan<InstanceData> Items => data.AsSpan(0, count);

    public void Clear() => count = 0;

    /// <summary>Makes room for <paramref name="copies"/> more and returns where they start.</summary>
    public Span<InstanceData> Reserve(int copies, out int first)
    {
        if (count + copies > data.Length) Array.Resize(ref data, Math.Max(data.Length * 2, count + copies));
        first = count;
        count += copies;
        return data.AsSpan(first, copies);
    }

    public void Upload()
    {
        if (count == 0) return;
        fixed (InstanceData* p = data)
        {
            if (buffer == 0 || uploadedCapacity < data.Length)
            {
                if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
                buffer = Rlgl.LoadVertexBuffer(p, data.Length * InstanceData.Stride, true);
                uploadedCapacity = data.Length;
            }
            else Rlgl.UpdateVertexBuffer(buffer, p, count * InstanceData.Stride, 0);
        }
    }

    /// <summary>Points the bound vertex array's instance attributes at the copies from <paramref name="first"/> on.</summary>
    public void Point(int first, bool normals)
    {
        Rlgl.EnableVertexBuffer(buffer);
        int start = first * InstanceData.Stride;
        for (int c = 0; c < 4; c++)
            Attribute(ModelLocation + c, 4, start + c * 4 * sizeof(float));
        if (normals)
            for (int c = 0; c < 3; c++)
                Attribute(NormalLocation + c, 3, start + (16 + c * 3) * sizeof(float));
        Rlgl.DisableVertexBuffer();
    }

    static void Attribute(int location, int size, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, size, GlFloat, false, InstanceData.Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }

    public void Unload()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
        uploadedCapacity = 0;
    }
}
