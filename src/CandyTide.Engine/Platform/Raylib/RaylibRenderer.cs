using CandyTide.Engine.Common;
using CandyTide.Engine.Rendering;
using Raylib_cs;
using Color = CandyTide.Engine.Common.Color;
using Rl = Raylib_cs.Raylib;

namespace CandyTide.Engine.Platform.Raylib;

/// <summary>
/// Replays a <see cref="DrawList"/> through the library's batched immediate mode: every quad is four vertices with
/// premultiplied colour, and a texture switch is issued only when the texture changes.
/// </summary>
internal sealed class RaylibRenderer
{
    private const uint NoTexture = uint.MaxValue;
    private readonly RaylibTextures textures;
    private uint bound = NoTexture;

    public RaylibRenderer(RaylibTextures textures)
    {
        this.textures = textures;
    }

    /// <summary>The bar colour for a clear colour: the same hue, much darker, so the bars read as a frame.</summary>
    public static Raylib_cs.Color BarColour(Color clear) =>
        new(ToByte(clear.R * 0.35f), ToByte(clear.G * 0.35f), ToByte(clear.B * 0.35f), (byte)255);

    /// <summary>
    /// Draws the frame into the logical area at (<paramref name="x"/>, <paramref name="y"/>) of the current target
    /// (window pixels, y down). Everything, scissored or not, stays inside that area.
    /// </summary>
    public void Replay(DrawList frame, int x, int y, int width, int height)
    {
        // Flipped and mirrored quads wind the other way; nothing is culled in 2D.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        Clip(x, y, width, height);

        var clear = frame.ClearColor;
        clear.A = 1;
        Quad(0, x, y, x + width, y, x + width, y + height, x, y + height, 0, 0, 1, 1, clear);

        var commands = frame.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    Quad(c.Texture, c.P0.X + x, c.P0.Y + y, c.P1.X + x, c.P1.Y + y, c.P2.X + x, c.P2.Y + y, c.P3.X + x, c.P3.Y + y, c.UvMin.X, c.UvMin.Y, c.UvMax.X, c.UvMax.Y, c.Color);
                    break;
                case DrawKind.SetScissor:
                    Scissor(c.Scissor, x, y, width, height);
                    break;
                case DrawKind.ClearScissor:
                    Clip(x, y, width, height);
                    break;
            }
        }

        Rl.EndScissorMode();
        Rl.EndBlendMode();
        Rlgl.SetTexture(0);
        bound = NoTexture;
    }

    private void Scissor(Rect r, int x, int y, int width, int height)
    {
        int x0 = Math.Clamp((int)MathF.Round(r.X), 0, width);
        int y0 = Math.Clamp((int)MathF.Round(r.Y), 0, height);
        int x1 = Math.Clamp((int)MathF.Round(r.X + r.Width), x0, width);
        int y1 = Math.Clamp((int)MathF.Round(r.Y + r.Height), y0, height);
        Clip(x + x0, y + y0, x1 - x0, y1 - y0);
    }

    private void Clip(int x, int y, int width, int height)
    {
        // Changing the clip draws what is batched, and the batch forgets its texture.
        Rl.BeginScissorMode(x, y, width, height);
        bound = NoTexture;
    }

    private void Quad(int texture, float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3, float u0, float v0, float u1, float v1, Color color)
    {
        float a = Math.Clamp(color.A, 0f, 1f);
        if (a <= 0f)
        {
            return;
        }

        uint id = textures.GlId(texture);
        if (id != bound)
        {
            Rlgl.SetTexture(id);
            bound = id;
        }

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(ToByte(color.R * a), ToByte(color.G * a), ToByte(color.B * a), ToByte(a));

        // Counter-clockwise on screen: top left, bottom left, bottom right, top right.
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x3, y3);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x2, y2);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.End();
    }

    private static byte ToByte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);
}
