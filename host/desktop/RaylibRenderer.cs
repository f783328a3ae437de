using System.Numerics;
using Raylib_cs;

namespace CardTable.Host.Desktop;

/// <summary>
/// Draws frames straight into the window and presents them. Frames that are not rendered present
/// nothing: the window keeps showing the last presented picture and only the input is read. Under
/// software GL every full-screen pass costs several milliseconds of CPU, which is why neither a
/// kept texture is presented again on idle frames nor is the scene drawn through one. Screenshots
/// draw the scene once more into an offscreen texture. Turns the host's y-up screen coordinates
/// into raylib's y-down ones.
/// </summary>
internal sealed unsafe class RaylibRenderer : IDrawTarget, IDisposable
{
    private readonly RaylibFonts fonts;
    private readonly TextureCache textures = new();
    private readonly Stack<Rect> clips = new();
    private int height;

    public RaylibRenderer(RaylibFonts fonts)
    {
        this.fonts = fonts;
    }

    /// <summary>Draws a recorded frame and presents it; this also lets raylib read the input for the next frame.</summary>
    public void RenderAndPresent(DrawList frame, int screenHeight)
    {
        Raylib.BeginDrawing();
        height = screenHeight;
        frame.ReplayTo(this);
        while (clips.Count > 0)
        {
            PopClip();
        }
        Raylib.EndDrawing();
    }

    /// <summary>For a frame that is not rendered: reads the input for the next frame and leaves the window as it is.</summary>
    public void Skip() => Raylib.PollInputEvents();

    /// <summary>The scene as it stands, drawn offscreen, as straight RGBA pixels with rows from the top.</summary>
    public PixelImage Capture(Scene scene, int width, int screenHeight)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(width, screenHeight);
        try
        {
            Raylib.BeginTextureMode(target);
            Draw(scene, screenHeight);
            Raylib.EndTextureMode();
            return ReadBack(target.Texture);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    public void Clear(Colour colour) => Raylib.ClearBackground(ToColor(colour));

    public void FillRect(Rect rect, Colour colour) => Raylib.DrawRectangleRec(ToScreen(rect), ToColor(colour));

    public void DrawImage(Sprite sprite, Rect rect, Colour colour)
    {
        Texture2D texture = textures.Get(sprite.Image);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, ToScreen(rect), Vector2.Zero, 0, ToColor(colour));
    }

    public void DrawSprite(Sprite sprite, Vector2 pivot, Vector2 size, float angleDegrees, Colour colour)
    {
        Texture2D texture = textures.Get(sprite.Image);
        float w = MathF.Abs(size.X);
        float h = MathF.Abs(size.Y);
        var source = new Rectangle(0, 0, size.X < 0 ? -texture.Width : texture.Width, size.Y < 0 ? -texture.Height : texture.Height);
        var dest = new Rectangle(pivot.X, height - pivot.Y, w, h);
        var origin = new Vector2(sprite.Pivot.X * w, (1 - sprite.Pivot.Y) * h);
        Raylib.DrawTexturePro(texture, source, dest, origin, -angleDegrees, ToColor(colour));
    }

    public void DrawText(string text, Vector2 topLeft, float pixelSize, bool bold, Colour colour, Vector2 turnCenter, float angleDegrees)
    {
        Font font = fonts.Face(bold, pixelSize, text);
        if (angleDegrees == 0)
        {
            Raylib.DrawTextEx(font, text, new Vector2(topLeft.X, height - topLeft.Y), pixelSize, 0, ToColor(colour));
            return;
        }
        var position = new Vector2(turnCenter.X, height - turnCenter.Y);
        var origin = new Vector2(turnCenter.X - topLeft.X, topLeft.Y - turnCenter.Y);
        Raylib.DrawTextPro(font, text, position, origin, -angleDegrees, pixelSize, 0, ToColor(colour));
    }

    public void PushClip(Rect rect)
    {
        Rect clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            return;
        }
        clips.Pop();
        if (clips.Count > 0)
        {
            Scissor(clips.Peek());
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    public void Dispose() => textures.Dispose();

    private void Draw(Scene scene, int screenHeight)
    {
        height = screenHeight;
        scene.Draw(this);
        while (clips.Count > 0)
        {
            PopClip();
        }
    }

    private static PixelImage ReadBack(Texture2D texture)
    {
        Raylib_cs.Image image = Raylib.LoadImageFromTexture(texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // Textures hold their rows from the bottom.
            Raylib.ImageFlipVertical(ref image);
            int size = image.Width * image.Height * 4;
            var rgba = new byte[size];
            new ReadOnlySpan<byte>(image.Data, size).CopyTo(rgba);
            for (int i = 3; i < size; i += 4)
            {
                rgba[i] = 255;
            }
            return new PixelImage(image.Width, image.Height, rgba) { Name = "screenshot" };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void Scissor(Rect clip)
    {
        int x = (int)MathF.Floor(clip.X);
        int y = (int)MathF.Floor(height - clip.YMax);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    private Rectangle ToScreen(Rect rect) => new(rect.X, height - rect.YMax, rect.Width, rect.Height);

    private static Color ToColor(Colour c) => new(c.RByte, c.GByte, c.BByte, c.AByte);
}
