/*
 * Draws each live particle as two triangles, building its turned corners in local units before
 * mapping them to window pixels. Texture and colour are set per particle, so they must be chosen
 * before its triangles are emitted.
 */
using System.Numerics;
using Raylib_cs;
using RushLine.Engine.UI;

namespace RushLine.Engine.Raylib.Ui;

/// <summary>Confetti pieces as small turned quads (or discs) that narrow as they tumble and fade at the end of their life.</summary>
sealed class ParticleDrawer(UiTextures textures)
{
    public void Draw(UIParticles particles, in Affine2 m)
    {
        if (particles.AliveCount == 0) return;
        var tint = particles.FinalColor;
        if (tint.A <= 0.002f) return;
        foreach (ref readonly var p in particles.Particles)
        {
            float life = p.Age / p.Lifetime;
            // Full strength for three quarters of the life, then linear: at 0.9 the fade is 0.1 /
            // 0.25 = 0.4.
            float fade = life > 0.75f ? (1f - life) / 0.25f : 1f;
            var color = TextDrawer.ToRaylib(new Mathematics.Color(p.Color.R * tint.R, p.Color.G * tint.G, p.Color.B * tint.B, p.Color.A * tint.A * fade));
            if (color.A == 0) continue;
            UiBatch.Use(p.Round ? textures.Disc.Id : Rlgl.GetTextureIdDefault(), color);
            // Flip is in radians, unlike Rotation; the floor of 0.15 keeps an edge-on piece
            // visible as a sliver.
            float squash = MathF.Max(0.15f, MathF.Abs(MathF.Cos(p.Flip)));
            float hw = p.Size.X * 0.5f * squash, hh = p.Size.Y * 0.5f;
            float a = p.Rotation * MathF.PI / 180f;
            var right = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // A quarter turn of right, so the quad stays rectangular at any rotation.
            var up = new Vector2(-right.Y, right.X);
            var c0 = p.Position - right * hw - up * hh;
            var c1 = p.Position + right * hw - up * hh;
            var c2 = p.Position + right * hw + up * hh;
            var c3 = p.Position - right * hw + up * hh;
            var w0 = m.Apply(c0.X, c0.Y);
            var w1 = m.Apply(c1.X, c1.Y);
            var w2 = m.Apply(c2.X, c2.Y);
            var w3 = m.Apply(c3.X, c3.Y);
            UiBatch.Triangle(w0, new Vector2(0, 1), w1, new Vector2(1, 1), w2, new Vector2(1, 0));
            UiBatch.Triangle(w0, new Vector2(0, 1), w2, new Vector2(1, 0), w3, new Vector2(0, 0));
        }
    }
}
