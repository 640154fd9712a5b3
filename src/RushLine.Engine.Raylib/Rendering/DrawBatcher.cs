using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Raylib.Rendering;

/// <summary>
/// Turns a sorted draw list into draw calls. With merging on, every draw of the same sub-mesh with the same
/// surface joins the call of its first (nearest) one, so a team of look-alike players, the posts down the
/// field or the trees of a forest cost one call each; without it every draw is its own call. Either way the
/// copies go to the frame's instance buffer in the order the calls draw them.
/// </summary>
sealed class DrawBatcher
{
    readonly record struct Key(uint Vao, Color Color, string? Texture, float Gloss, bool Unlit, float Tiling, bool Receive);

    readonly Dictionary<Key, int> open = new();
    DrawBatch[] batches = new DrawBatch[256];
    int[] batchOf = new int[256];
    int count;

    public ReadOnlySpan<DrawBatch> Batches => batches.AsSpan(0, count);

    /// <param name="surfaces">Whether the calls shade (their copies carry normals and their surface splits them); the shadow pass only needs depth.</param>
    public void Build(ReadOnlySpan<DrawItem> items, InstanceBuffer instances, bool merge, bool surfaces)
    {
        count = 0;
        open.Clear();
        if (batchOf.Length < items.Length) batchOf = new int[Math.Max(batchOf.Length * 2, items.Length)];
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var key = merge ? KeyOf(item, surfaces) : default;
            if (!merge || !open.TryGetValue(key, out int b))
            {
                b = count;
                if (merge) open.Add(key, b);
                if (count == batches.Length) Array.Resize(ref batches, count * 2);
                batches[count++] = new DrawBatch { Mesh = item.Mesh, Material = item.Material, ReceiveShadows = item.ReceiveShadows };
            }
            batchOf[i] = b;
            batches[b].Count++;
        }
        var copies = instances.Reserve(items.Length, out int first);
        int next = 0;
        for (int b = 0; b < count; b++)
        {
            batches[b].First = first + next;
            next += batches[b].Count;
            batches[b].Count = 0;
        }
        for (int i = 0; i < items.Length; i++)
        {
            ref var batch = ref batches[batchOf[i]];
            ref readonly var world = ref items[i].World;
            copies[batch.First - first + batch.Count++] = surfaces ? InstanceData.Of(world) : InstanceData.Position(world);
        }
    }

    static Key KeyOf(in DrawItem item, bool surfaces)
    {
        if (!surfaces) return new Key(item.Mesh.VaoId, default, null, 0f, false, 0f, false);
        var m = item.Material;
        return new Key(item.Mesh.VaoId, m.Color, m.Texture, m.Glossiness, m.Unlit, m.TextureTiling, item.ReceiveShadows);
    }
}
