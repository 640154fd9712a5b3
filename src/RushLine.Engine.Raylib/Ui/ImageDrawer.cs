/*
 * Turns a UI image into tinted triangles by choosing a texture first and a geometry path second.
 * Draw sets texture and tint through UiBatch.Use before any vertices are emitted. Simple and
 * Sliced then fill the shared grid arrays and let Grid clip and emit the quads, while Radial
 * builds a fan of triangles without the arrays. Geometry stays in local units with Y up until the
 * affine map is applied, whereas V runs down the texture, so the bottom edge has V = 1.
 */
using System.Numerics;
using Raylib_cs;
using RushLine.Engine.UI;
using Image = RushLine.Engine.UI.Image;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>
/// Images as textured triangles through the element's placement: flat rectangles, generated shapes, nine-sliced
/// rounded rectangles and PNG sprites, tinted, clipped for bar fills or cut as a fan for sweeps.
/// </summary>
sealed class ImageDrawer(UiTextures textures)
{
    /// <summary>
    /// The share of the slice texture's side that one corner patch covers; the cast forces a float
    /// division.
    /// </summary>
    static readonly float SliceUv = (float)ShapeImages.SliceBorder / ShapeImages.SliceSize;
    /// <summary>
    /// Scratch grid lines, reused so that drawing allocates nothing. They are static, so only one
    /// draw may run at a time, and Simple leaves the last two entries stale, so Grid's n must match
    /// what was just filled.
    /// </summary>
    static readonly float[] xs = new float[4], ys = new float[4], us = new float[4], vs = new float[4];

    public void Draw(Image image, in Affine2 m)
    {
        var color = image.FinalColor;
        // Alpha of 0.002 is about half a step of an 8-bit channel, so nothing visible is lost.
        if (color.A <= 0.002f) return;
        if (image.FillMethod != FillMethod.None && image.FillAmount <= 0f) return;
        var rect = image.RectTransform.Rect;
        var tint = TextDrawer.ToRaylib(color);
        var sprite = image.Sprite;
        // A missing sprite counts as a flat rectangle, which is why the other cases can take
        // sprite as non-null.
        switch (sprite?.Shape ?? SpriteShape.Rectangle)
        {
            case SpriteShape.RoundedRectangle:
                UiBatch.Use(textures.RoundedSlice.Id, tint);
                if (image.FillMethod == FillMethod.Radial360) Radial(image, m, rect);
                else Sliced(image, m, rect, sprite!.CornerRadius);
                return;
            case SpriteShape.Circle: UiBatch.Use(textures.Disc.Id, tint); break;
            case SpriteShape.Ring: UiBatch.Use(textures.Ring(sprite!.Thickness).Id, tint); break;
            case SpriteShape.Glow: UiBatch.Use(textures.Glow.Id, tint); break;
            case SpriteShape.Texture:
                if (textures.File(sprite!.Asset!) is { } texture)
                {
                    UiBatch.Use(texture.Id, tint);
                    // Fitting comes before filling, so a bar or sweep is measured on the fitted
                    // picture and not on the element's whole rectangle.
                    if (image.PreserveAspect) rect = Fit(rect, texture.Width, texture.Height);
                }
                else UiBatch.Use(Rlgl.GetTextureIdDefault(), tint);
                break;
            default: UiBatch.Use(Rlgl.GetTextureIdDefault(), tint); break;
        }
        if (image.FillMethod == FillMethod.Radial360) Radial(image, m, rect);
        else Simple(image, m, rect);
    }

    static void Simple(Image image, in Affine2 m, Rect r)
    {
        xs[0] = r.X; xs[1] = r.X + r.Width;
        ys[0] = r.Y; ys[1] = r.Y + r.Height;
        us[0] = 0f; us[1] = 1f;
        vs[0] = 1f; vs[1] = 0f;
        Grid(m, 2, Filled(image, r));
    }

    /// <summary>
    /// Nine slices: corners keep the radius, edges and the middle stretch. A bar fill shortens the shape so
    /// its end stays round, and only cuts it once it is shorter than its own rounded ends.
    /// </summary>
    static void Sliced(Image image, in Affine2 m, Rect r, float radius)
    {
        // The radius is capped at half the shorter side: radius 20 on a 100 x 30 rectangle becomes
        // 15.
        float corner = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        var clip = Filled(image, r);
        var shape = r;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            // With r 200 wide, corner 10 and a fill of 0.05, clip is 10 wide but the shape stays
            // 20, and Grid cuts it. At a fill of 0.5 both are 100 and the end is round.
            float w = MathF.Max(clip.Width, MathF.Min(r.Width, 2f * corner));
            shape = image.FillOrigin == FillOrigin.Right ? r with { X = r.X + r.Width - w, Width = w } : r with { Width = w };
        }
        else if (image.FillMethod == FillMethod.Vertical)
        {
            float h = MathF.Max(clip.Height, MathF.Min(r.Height, 2f * corner));
            shape = image.FillOrigin == FillOrigin.Top ? r with { Y = r.Y + r.Height - h, Height = h } : r with { Height = h };
        }
        // The texture's slice holds a one-texel margin beyond the arc, so scale the patch to match the radius.
        float patch = corner * ShapeImages.SliceBorder / ShapeImages.SliceRadius;
        float px = MathF.Min(patch, shape.Width * 0.5f), py = MathF.Min(patch, shape.Height * 0.5f);
        xs[0] = shape.X; xs[1] = shape.X + px; xs[2] = shape.X + shape.Width - px; xs[3] = shape.X + shape.Width;
        ys[0] = shape.Y; ys[1] = shape.Y + py; ys[2] = shape.Y + shape.Height - py; ys[3] = shape.Y + shape.Height;
        // When the shape is too small for whole patches, the UVs shrink by the same ratio, so the
        // arc is cropped and not squeezed. With no radius the corner cells have zero size and Grid
        // skips them.
        float ux = patch > 0f ? SliceUv * px / patch : SliceUv, uy = patch > 0f ? SliceUv * py / patch : SliceUv;
        us[0] = 0f; us[1] = ux; us[2] = 1f - ux; us[3] = 1f;
        vs[0] = 1f; vs[1] = 1f - uy; vs[2] = uy; vs[3] = 0f;
        Grid(m, 4, clip);
    }

    /// <summary>The part of the rectangle a bar fill shows (all of it otherwise).</summary>
    static Rect Filled(Image image, Rect r)
    {
        float f = image.FillAmount;
        // Right and top origins move the start as well as the size: X 10, width 200 and a fill of
        // 0.25 from the right give X 160, width 50.
        return image.FillMethod switch
        {
            FillMethod.Horizontal when image.FillOrigin == FillOrigin.Right => r with { X = r.X + r.Width * (1f - f), Width = r.Width * f },
            FillMethod.Horizontal => r with { Width = r.Width * f },
            FillMethod.Vertical when image.FillOrigin == FillOrigin.Top => r with { Y = r.Y + r.Height * (1f - f), Height = r.Height * f },
            FillMethod.Vertical => r with { Height = r.Height * f },
            _ => r,
        };
    }

    /// <summary>Quads between the grid lines, each clipped to <paramref name="clip"/>.</summary>
    static void Grid(in Affine2 m, int n, Rect clip)
    {
        float clipX0 = clip.X, clipX1 = clip.X + clip.Width, clipY0 = clip.Y, clipY1 = clip.Y + clip.Height;
        for (int j = 0; j < n - 1; j++)
        for (int i = 0; i < n - 1; i++)
        {
            float x0 = xs[i], x1 = xs[i + 1], y0 = ys[j], y1 = ys[j + 1];
            // Dropping empty cells also keeps the divisions below away from zero.
            if (x1 <= x0 || y1 <= y0) continue;
            float cx0 = MathF.Max(x0, clipX0), cx1 = MathF.Min(x1, clipX1);
            float cy0 = MathF.Max(y0, clipY0), cy1 = MathF.Min(y1, clipY1);
            if (cx1 <= cx0 || cy1 <= cy0) continue;
            // UVs are cut in proportion to the clipped positions: a cell 100 wide clipped to 25
            // ends a quarter of the way through its U range. The first V belongs to the top edge
            // cy1 and the second to cy0, the reverse of the Y order.
            UiBatch.Quad(m, cx0, cy0, cx1, cy1,
                Lerp(us[i], us[i + 1], (cx0 - x0) / (x1 - x0)), Lerp(vs[j + 1], vs[j], (y1 - cy1) / (y1 - y0)),
                Lerp(us[i], us[i + 1], (cx1 - x0) / (x1 - x0)), Lerp(vs[j + 1], vs[j], (y1 - cy0) / (y1 - y0)));
        }
    }

    /// <summary>A sweep round the centre: a fan through the rectangle's corners that the sweep passes.</summary>
    static void Radial(Image image, in Affine2 m, Rect r)
    {
        float f = image.FillAmount;
        if (f >= 1f)
        {
            Simple(image, m, r);
            return;
        }
        var c = r.Center;
        // Angles run counterclockwise from +X in Y-up space, so the default of 90 starts at the
        // top.
        float start = image.FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 270f,
            FillOrigin.Left => 180f,
            _ => 90f,
        };
        float sign = image.FillClockwise ? -1f : 1f;
        float sweep = 360f * f;
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        float cornerAngle = MathF.Atan2(hh, hw) * 180f / MathF.PI;
        // The corners at 0 + a, 180 - a, 180 + a, 360 - a degrees, met in the sweep's own direction.
        Span<float> corners = [cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle];
        var previous = Boundary(c, hw, hh, start);
        float travelled = 0f;
        // Each step stops at the next corner or at the sweep's end, since a straight edge past a
        // corner would cut it off. A square swept clockwise from the top by half stops at 45, 135
        // and 180 degrees, making three triangles.
        while (travelled < sweep)
        {
            float next = sweep;
            foreach (float corner in corners)
            {
                // How far along the sweep this corner lies, just past where we are.
                float along = sign > 0f ? corner - start : start - corner;
                // C#'s remainder keeps the sign, so -45 needs the added 360 to become 315.
                along = ((along % 360f) + 360f) % 360f;
                // The small margin keeps rounding from picking the corner just reached again.
                if (along > travelled + 1e-3f && along < next) next = along;
            }
            var point = Boundary(c, hw, hh, start + sign * next);
            FanTriangle(m, r, c, previous, point);
            previous = point;
            travelled = next;
        }
    }

    /// <summary>
    /// Stretches a unit direction to the nearer side of the rectangle. Half sizes 50 and 25 at 45
    /// degrees give t = min(70.7, 35.4), the point (25, 25) from the centre. A component near zero
    /// never meets its side, hence MaxValue.
    /// </summary>
    static Vector2 Boundary(Vector2 centre, float hw, float hh, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        float dx = MathF.Cos(a), dy = MathF.Sin(a);
        float t = MathF.Min(MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue, MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue);
        return centre + new Vector2(dx, dy) * t;
    }

    /// <summary>
    /// Winding flips with the sweep's direction, so this relies on CanvasPass turning backface
    /// culling off.
    /// </summary>
    static void FanTriangle(in Affine2 m, Rect r, Vector2 centre, Vector2 a, Vector2 b) =>
        UiBatch.Triangle(
            m.Apply(centre.X, centre.Y), Uv(r, centre),
            m.Apply(a.X, a.Y), Uv(r, a),
            m.Apply(b.X, b.Y), Uv(r, b));

    static Vector2 Uv(Rect r, Vector2 p) => new((p.X - r.X) / r.Width, (r.Y + r.Height - p.Y) / r.Height);

    /// <summary>
    /// Shrinks one side and centres the result: a square texture in a 200 x 100 rectangle becomes
    /// 100 x 100, moved 50 to the right. Empty sizes return unchanged, avoiding a zero division.
    /// </summary>
    static Rect Fit(Rect r, int width, int height)
    {
        if (width <= 0 || height <= 0 || r.Width <= 0f || r.Height <= 0f) return r;
        float aspect = (float)width / height;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return r with { X = r.X + (r.Width - w) * 0.5f, Width = w };
        }
        float h = r.Width / aspect;
        return r with { Y = r.Y + (r.Height - h) * 0.5f, Height = h };
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
